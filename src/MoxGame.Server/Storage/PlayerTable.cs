/*
 * Loads players into plain objects, with Dapper matching columns to properties by name. Changes
 * made to a Player, such as by Credit, reach the database only through Update, so finding,
 * changing and updating belong in one transaction.
 */
using System.Data;
using System.Globalization;
using Dapper;

namespace MoxGame.Server;

/// <summary>The players.</summary>
internal sealed class PlayerTable(IDbConnection db)
{
    /// <summary>
    /// NumberStyles.None admits digits only, so "-5", "+5", " 5" or an empty id gives null without
    /// a query, while "007" finds player 7.
    /// </summary>
    public Player? Find(string userId) =>
        long.TryParse(userId, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? db.QuerySingleOrDefault<Player>("SELECT * FROM Players WHERE Id = @id", new { id })
            : null;

    public Player? FindByOpenId(string openId) =>
        db.QuerySingleOrDefault<Player>("SELECT * FROM Players WHERE OpenId = @openId", new { openId });

    public int CountInvitedBy(Player player) =>
        db.ExecuteScalar<int>("SELECT COUNT(*) FROM Players WHERE InviterId = @Id", new { player.Id });

    /// <summary>Returns the stored row, which has its id and the defaults of a new player.</summary>
    public Player Add(Player player) => db.QuerySingle<Player>(
        """
        INSERT INTO Players (OpenId, Nickname, Channel, InviterId, Red, Diamond, Day, LastLoginAt)
        VALUES (@OpenId, @Nickname, @Channel, @InviterId, @Red, @Diamond, @Day, @LastLoginAt)
        RETURNING *
        """,
        player);

    /// <summary>
    /// Writes absolute values over the row, not differences. The init-only properties are left out;
    /// a new settable one must be added here or its changes are lost.
    /// </summary>
    public void Update(Player player) => db.Execute(
        """
        UPDATE Players SET
          Red = @Red, Diamond = @Diamond, Exp = @Exp, Windfall = @Windfall,
          PotRed = @PotRed, TxPotRed = @TxPotRed, AnnouncedTxPotRed = @AnnouncedTxPotRed,
          Day = @Day, VideosToday = @VideosToday, SpinsToday = @SpinsToday,
          Tutorial = @Tutorial, SkipsPaid = @SkipsPaid, InvitationsPaid = @InvitationsPaid,
          LastSignDay = @LastSignDay, SignStreak = @SignStreak,
          Adult = @Adult, LastLoginAt = @LastLoginAt, Draws = @Draws
        WHERE Id = @Id
        """,
        player);
}
