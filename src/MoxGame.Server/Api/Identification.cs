namespace MoxGame.Server;

/// <summary>The two ways in which a caller proves to be a player.</summary>
internal static class Identification
{
    private const int MaxIdLength = 128;
    private const string DefaultNickname = "农场主";

    public static Player ByLoginToken(Call call)
    {
        var userId = call.Request.Identity.TextOrEmpty("UserID");
        var token = call.Request.Identity.TextOrEmpty("TokenID");
        if (call.Tables.Players.Find(userId) is { } player
            && call.Tables.Tokens.IsLoginTokenOf(player, token)
            && Digest.SecretsMatch(call.Request.Authorization, Digest.Md5(userId + token[..8])))
        {
            return player;
        }

        throw Refusal.NotLoggedIn();
    }

    /// <summary>Finds the player of a signed-in openid, creating one the first time.</summary>
    public static Player BySignIn(Call call)
    {
        var identity = call.Request.Identity;
        var openId = identity.Text("openid");
        var channel = identity.TextOrEmpty("channel");
        if (openId.Length > MaxIdLength || channel.Length > MaxIdLength)
        {
            throw Refusal.Malformed();
        }

        var nickname = call.Tables.Tokens.FindSignedInNickname(openId, identity.TextOrEmpty("access_token"), call.Now);
        var player = call.Tables.Players.FindByOpenId(openId);
        // Free login lets a device in without a password, but never into an account that has one.
        if (nickname is null && (!call.Options.FreeLogin || SignInService.IsGuarded(call.Tables, openId, player)))
        {
            throw Refusal.NotLoggedIn();
        }

        return player ?? call.Tables.Players.Add(new Player
        {
            OpenId = openId,
            Nickname = nickname ?? SignInService.AsNickname(identity.TextOrEmpty("nickname")) ?? DefaultNickname,
            Channel = channel,
            InviterId = call.Tables.Players.Find(identity.TextOrEmpty("Fatherid"))?.Id,
            Red = call.Settings.StartingReds,
            Diamond = call.Settings.StartingCoins,
            Day = call.Now.Day,
            LastLoginAt = call.Now.Seconds,
        });
    }
}
