using System.Data;
using Dapper;

namespace MoxGame.Server;

/// <summary>The game's login tokens and the sign-in service's access tokens, kept only as digests.</summary>
internal sealed class TokenTable(IDbConnection db)
{
    /// <summary>
    /// Earlier tokens stay valid, so that a second device does not sign the first one out; but only the newest few,
    /// so that registering again and again cannot fill the file.
    /// </summary>
    public string IssueLoginToken(Player player, int keptPerPlayer)
    {
        var token = Digest.NewSecret();
        db.Execute(
            """
            INSERT INTO LoginTokens VALUES (@digest, @Id);
            DELETE FROM LoginTokens WHERE PlayerId = @Id AND rowid NOT IN
              (SELECT rowid FROM LoginTokens WHERE PlayerId = @Id ORDER BY rowid DESC LIMIT @keptPerPlayer)
            """,
            new { digest = Digest.Sha256(token), player.Id, keptPerPlayer });
        return token;
    }

    public bool IsLoginTokenOf(Player player, string token) => db.ExecuteScalar<bool>(
        "SELECT COUNT(*) FROM LoginTokens WHERE Digest = @digest AND PlayerId = @Id",
        new { digest = Digest.Sha256(token), player.Id });

    /// <summary>
    /// Issues an access token, keeping only the newest few of the openid: the game registers with it at once, so
    /// older ones are of no use and would only fill the file.
    /// </summary>
    public string IssueAccessToken(SignIn signIn, Moment now, TimeSpan lifetime, int keptPerPlayer)
    {
        var token = Digest.NewSecret();
        db.Execute(
            """
            DELETE FROM SignIns WHERE ExpiresAt <= @Seconds;
            DELETE FROM SignIns WHERE OpenId = @OpenId AND Digest NOT IN
              (SELECT Digest FROM SignIns WHERE OpenId = @OpenId ORDER BY ExpiresAt DESC LIMIT @older);
            INSERT INTO SignIns (Digest, OpenId, Nickname, ExpiresAt, Address)
              VALUES (@digest, @OpenId, @Nickname, @expiresAt, @Address)
            """,
            new
            {
                now.Seconds,
                digest = Digest.Sha256(token),
                signIn.OpenId,
                signIn.Nickname,
                signIn.Address,
                expiresAt = now.After(lifetime),
                older = keptPerPlayer - 1,
            });
        return token;
    }

    /// <summary>Whether the sign-in has given out access tokens to that openid that are still kept.</summary>
    public bool HasSignIns(string openId) =>
        db.ExecuteScalar<bool>("SELECT EXISTS (SELECT 1 FROM SignIns WHERE OpenId = @openId)", new { openId });

    /// <summary>The nickname signed in with a live access token of that openid, or null.</summary>
    public string? FindSignedInNickname(string openId, string accessToken, Moment now) => db.ExecuteScalar<string>(
        "SELECT Nickname FROM SignIns WHERE Digest = @digest AND OpenId = @openId AND ExpiresAt > @Seconds",
        new { digest = Digest.Sha256(accessToken), openId, now.Seconds });
}
