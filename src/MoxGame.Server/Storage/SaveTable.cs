/*
 * Stores a player's save as opaque text, passed in and out unparsed.
 */
using System.Data;
using Dapper;

namespace MoxGame.Server;

/// <summary>The cloud saves, which the server never reads.</summary>
internal sealed class SaveTable(IDbConnection db)
{
    /// <summary>
    /// Null when the player has no saved row.
    /// </summary>
    public string? Find(Player player) =>
        db.ExecuteScalar<string>("SELECT Data FROM Saves WHERE PlayerId = @Id", new { player.Id });

    public void Replace(Player player, string data) =>
        db.Execute("REPLACE INTO Saves VALUES (@Id, @data)", new { player.Id, data });
}
