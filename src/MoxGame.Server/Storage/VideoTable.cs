using System.Data;
using Dapper;

namespace MoxGame.Server;

/// <summary>The rewarded videos that have been started and not yet paid, by start key.</summary>
internal sealed class VideoTable(IDbConnection db, ReportWaits waits)
{
    /// <summary>
    /// Videos that a player may have started and not yet been paid for, the newest. The game plays one at a time, and
    /// one closed early is never checked; a start beyond these ends the oldest.
    /// </summary>
    public const int OpenPerPlayer = 4;

    private const string OwnKey = "StartKey = @key AND PlayerId = @Id";

    public string Start(Player player, Moment now)
    {
        var key = Digest.NewSecret();
        db.Execute(
            """
            DELETE FROM Videos WHERE StartedAt < @abandoned;
            INSERT INTO Videos (StartKey, PlayerId, StartedAt) VALUES (@key, @Id, @Seconds);
            DELETE FROM Videos WHERE rowid IN (
              SELECT rowid FROM Videos WHERE PlayerId = @Id ORDER BY rowid DESC LIMIT -1 OFFSET @OpenPerPlayer)
            """,
            new { abandoned = now.Seconds - TimeSpan.SecondsPerDay, key, player.Id, now.Seconds, OpenPerPlayer });
        return key;
    }

    /// <summary>The checks that wait for a report; they outlive every transaction.</summary>
    public ReportWaits Waits => waits;

    public bool MarkWatched(Player player, string key)
    {
        if (db.Execute($"UPDATE Videos SET Watched = 1 WHERE {OwnKey}", new { key, player.Id }) != 1)
        {
            return false;
        }

        waits.Report(player.Id, key);
        return true;
    }

    public bool IsStillPlaying(Player player, string key) => db.ExecuteScalar<bool>(
        $"SELECT COUNT(*) FROM Videos WHERE {OwnKey} AND NOT Watched", new { key, player.Id });

    /// <summary>Uses up the key of a watched video; false when there is no such video.</summary>
    public bool Redeem(Player player, string key) =>
        db.Execute($"DELETE FROM Videos WHERE {OwnKey} AND Watched", new { key, player.Id }) == 1;
}
