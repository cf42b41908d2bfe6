using System.Data;
using System.Security.Cryptography;
using System.Text;
using Dapper;

namespace MoxGame.Server;

/// <summary>
/// Recent answers, for requests that are sent again. A login's answer holds the token, so each answer is
/// sealed under a key made from its request, of which only a digest is kept.
/// </summary>
internal sealed class AnswerTable(IDbConnection db)
{
    private const int BlockSize = 16;

    /// <summary>
    /// Answers kept for each player, the newest. The game resends only the few requests that it is waiting for, so
    /// more would serve nobody but a client that sends cheap requests without end to fill the disk.
    /// </summary>
    public const int KeptPerPlayer = 32;

    /// <summary>
    /// Answers that a player may gain before the older ones are dropped, all at once: dropping one with each request
    /// made every request slower.
    /// </summary>
    public const int DroppedTogether = 16;

    private readonly Dictionary<long, int> _addedSinceDrop = [];

    public byte[]? Find(string request, Moment now)
    {
        var stored = db.ExecuteScalar<byte[]>(
            "SELECT Sealed FROM Answers WHERE Digest = @digest AND ExpiresAt > @Seconds",
            new { digest = Digest.Sha256(request), now.Seconds });
        if (stored is null)
        {
            return null;
        }

        using var cipher = CipherFor(request);
        return cipher.DecryptCbc(stored.AsSpan(BlockSize), stored.AsSpan(0, BlockSize));
    }

    /// <summary>Keeps an answer, and drops the player's last snapshot, which this request may have outdated.</summary>
    public void Add(string request, byte[] answer, Player player, bool isSnapshot, Moment now, TimeSpan lifetime)
    {
        using var cipher = CipherFor(request);
        var iv = RandomNumberGenerator.GetBytes(BlockSize);
        byte[] stored = [.. iv, .. cipher.EncryptCbc(answer, iv)];
        var digest = Digest.Sha256(request);
        db.Execute(
            """
            DELETE FROM Answers WHERE ExpiresAt <= @Seconds;
            DELETE FROM Answers WHERE PlayerId = @Id AND IsSnapshot;
            INSERT INTO Answers VALUES (@digest, @Id, @isSnapshot, @stored, @expiresAt);
            """,
            new { now.Seconds, digest, player.Id, isSnapshot, stored, expiresAt = now.After(lifetime) });

        // The count is kept in memory, so a player's first answer after a start drops all but the newest at once.
        if (_addedSinceDrop.TryGetValue(player.Id, out var added) && added + 1 < DroppedTogether)
        {
            _addedSinceDrop[player.Id] = added + 1;
            return;
        }

        _addedSinceDrop[player.Id] = 0;
        db.Execute(
            """
            DELETE FROM Answers WHERE rowid IN (
              SELECT rowid FROM Answers WHERE PlayerId = @Id ORDER BY rowid DESC LIMIT -1 OFFSET @KeptPerPlayer)
            """,
            new { player.Id, KeptPerPlayer });
    }

    public int DropSnapshots() => db.Execute("DELETE FROM Answers WHERE IsSnapshot");

    private static Aes CipherFor(string request)
    {
        var cipher = Aes.Create();
        cipher.Key = HMACSHA256.HashData("answer"u8, Encoding.UTF8.GetBytes(request));
        return cipher;
    }
}
