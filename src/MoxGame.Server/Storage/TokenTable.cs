using System.Data;
using Dapper;

namespace MoxGame.Server;

/// <summary>The game's login tokens and the sign-in service's access tokens, kept only as digests.</summary>
internal sealed class TokenTable(IDbConnection db)
{
    /// <summary>Earlier tokens stay valid, so that a second device does not sign the first one out.</summary>
    public string IssueLoginToken(Player player)
    {
        var token = Digest.NewSecret();
        db.Execute("INSERT INTO LoginTokens VALUES (@digest, @Id)", new { digest = Digest.Sha256(token), player.Id });
        return token;
    }

    public bool IsLoginTokenOf(Player player, string token) => db.ExecuteScalar<bool>(
        "SELECT COUNT(*) FROM LoginTokens WHERE Digest = @digest AND PlayerId = @Id",
        new { digest = Digest.Sha256(token), player.Id });

    public string IssueAccessToken(string openId, string nickname, Moment now, TimeSpan lifetime)
    {
        var token = Digest.NewSecret();
        db.Execute(
            """
            DELETE FROM SignIns WHERE ExpiresAt <= @Seconds;
            INSERT INTO SignIns VALUES (@digest, @openId, @nickname, @expiresAt)
            """,
            new { now.Seconds, digest = Digest.Sha256(token), openId, nickname, expiresAt = now.After(lifetime) });
        return token;
    }

    /// <summary>The nickname signed in with a live access token of that openid, or null.</summary>
    public string? FindSignedInNickname(string openId, string accessToken, Moment now) => db.ExecuteScalar<string>(
        "SELECT Nickname FROM SignIns WHERE Digest = @digest AND OpenId = @openId AND ExpiresAt > @Seconds",
        new { digest = Digest.Sha256(accessToken), openId, now.Seconds });
}
