using System.Data;
using Dapper;

namespace MoxGame.Server;

/// <summary>Each player's progress on each chip.</summary>
internal sealed class ChipTable(IDbConnection db)
{
    public ChipProgress? Find(Player player, int chipId) => db.QuerySingleOrDefault<ChipProgress>(
        "SELECT * FROM Chips WHERE PlayerId = @Id AND ChipId = @chipId", new { player.Id, chipId });

    public void Replace(ChipProgress progress) =>
        db.Execute("REPLACE INTO Chips VALUES (@PlayerId, @ChipId, @Pieces, @EndsAt, @Renewed)", progress);
}

/// <summary>The pieces of one chip collected in its current period.</summary>
internal sealed class ChipProgress
{
    public long PlayerId { get; init; }
    public int ChipId { get; init; }
    public int Pieces { get; set; }
    public long EndsAt { get; set; }

    /// <summary>A new period has begun and the player has not been told yet.</summary>
    public bool Renewed { get; set; }
}
