using System.Buffers.Text;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using Microsoft.AspNetCore.Http;

namespace MoxGame.Server;

/// <summary>Stands in for the sign-in provider. An account is just a nickname: there is no password.</summary>
internal sealed class SignInService(Database database, ServerOptions options)
{
    private const string CodePrefix = "local.";
    private const int MaxNicknameLength = 32;
    private const int AvatarCount = 4;

    public static string AvatarOf(string openId) => $"avatars/{Digest.Number(openId) % AvatarCount + 1}.png";

    /// <summary>The text as a nickname, or null when it cannot be one.</summary>
    public static string? AsNickname(string text) =>
        text.Trim() is { Length: > 0 and <= MaxNicknameLength } name && !name.Any(char.IsControl) ? name : null;

    public Task ExchangeCodeAsync(HttpContext http)
    {
        if (NicknameIn(http.QueryText("code")) is not { } nickname)
        {
            return SendAsync(http, new { errcode = 40029, errmsg = "invalid code" });
        }

        var openId = Digest.Sha256("openid/" + nickname)[..28];
        var accessToken = database.Transact(tables => tables.Tokens.IssueAccessToken(
            openId, nickname, Moment.Now(options.Clock), options.Settings.AccessTokenLifetime));
        return SendAsync(http, new
        {
            access_token = accessToken,
            refresh_token = "",
            openid = openId,
            scope = "snsapi_userinfo",
            unionid = UnionIdOf(openId),
        });
    }

    public Task DescribeUserAsync(HttpContext http)
    {
        var openId = http.QueryText("openid");
        var nickname = database.Transact(tables =>
            tables.Tokens.FindSignedInNickname(openId, http.QueryText("access_token"), Moment.Now(options.Clock)));
        if (nickname is null)
        {
            return SendAsync(http, new { errcode = 40001, errmsg = "invalid access token" });
        }

        return SendAsync(http, new
        {
            openid = openId,
            nickname,
            headimgurl = new Uri(http.Request.BaseAddress(), AvatarOf(openId)).AbsoluteUri,
            unionid = UnionIdOf(openId),
        });
    }

    private static string UnionIdOf(string openId) => Digest.Sha256("unionid/" + openId)[..28];

    private static string? NicknameIn(string code)
    {
        if (!code.StartsWith(CodePrefix, StringComparison.Ordinal))
        {
            return null;
        }

        try
        {
            var bytes = Base64Url.DecodeFromChars(code.AsSpan(CodePrefix.Length));
            return Utf8.IsValid(bytes) ? AsNickname(Encoding.UTF8.GetString(bytes)) : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static Task SendAsync(HttpContext http, object reply) =>
        http.Response.SendTextAsync("application/json", JsonSerializer.Serialize(reply));
}
