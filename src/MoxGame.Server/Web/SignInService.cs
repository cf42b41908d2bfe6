using System.Buffers.Text;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using Microsoft.AspNetCore.Http;

namespace MoxGame.Server;

/// <summary>
/// Stands in for the sign-in provider. An account is a nickname and a password: the first sign-in under a nickname
/// sets its password, and every later one must give the same.
/// </summary>
internal sealed class SignInService(Database database, ServerOptions options)
{
    /// <summary>How many times a minute a nickname may be tried.</summary>
    private const int TriesPerMinute = 5;

    /// <summary>Live access tokens that one address may hold; each is a row until it expires.</summary>
    private const int TokensPerAddress = 100;

    /// <summary>Live access tokens that one player may hold.</summary>
    private const int TokensPerPlayer = 3;

    private const string CodePrefix = "local.";
    private const int MaxNicknameLength = 32;
    private const int MaxPasswordLength = 64;
    private const int AvatarCount = 4;

    private static readonly object InvalidCode = new { errcode = 40029, errmsg = "invalid code" };
    private static readonly object WrongPassword = new { errcode = 40030, errmsg = "密码错误，请重试" };
    private static readonly object TooManyTries = new { errcode = 45009, errmsg = "密码错误次数过多，请一分钟后再试" };
    private static readonly object TooManySignIns = new { errcode = 45011, errmsg = "登录过于频繁，请稍后再试" };

    private readonly PasswordTries _tries = new(TriesPerMinute);

    public static string AvatarOf(string openId) => $"avatars/{Digest.Number(openId) % AvatarCount + 1}.png";

    /// <summary>The text as a nickname, or null when it cannot be one.</summary>
    public static string? AsNickname(string text) =>
        text.Trim() is { Length: > 0 and <= MaxNicknameLength } name && !name.Any(char.IsControl) ? name : null;

    public Task ExchangeCodeAsync(HttpContext http)
    {
        if (CredentialsIn(http.QueryText("code")) is not var (nickname, password))
        {
            return SendAsync(http, InvalidCode);
        }

        var now = Moment.Now(options.Clock);
        var signIn = new SignIn(Digest.Sha256("openid/" + nickname)[..28], nickname, AddressOf(http));
        if (database.Transact(tables => IsFull(tables, signIn, now)))
        {
            return SendAsync(http, TooManySignIns);
        }

        if (!_tries.TryStart(nickname, now))
        {
            return SendAsync(http, TooManyTries);
        }

        // The slow digest is worked out outside any transaction, which would hold up every other request.
        var stored = database.Transact(tables => tables.Accounts.Find(nickname));
        if (stored is not null && !stored.Matches(password))
        {
            return SendAsync(http, WrongPassword);
        }

        _tries.GiveBack(nickname);
        var created = stored is null ? PasswordDigest.Of(password) : null;
        return SendAsync(http, database.Transact(tables =>
        {
            if (IsFull(tables, signIn, now))
            {
                return TooManySignIns;
            }

            // Another device took the nickname meanwhile, under a password of its own.
            if (created is not null && !tables.Accounts.Add(nickname, created))
            {
                return WrongPassword;
            }

            var lifetime = options.Settings.AccessTokenLifetime;
            return new
            {
                access_token = tables.Tokens.IssueAccessToken(signIn, now, lifetime, TokensPerPlayer),
                refresh_token = "",
                openid = signIn.OpenId,
                scope = "snsapi_userinfo",
                unionid = UnionIdOf(signIn.OpenId),
            };
        }));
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

    private static bool IsFull(Tables tables, SignIn signIn, Moment now) =>
        tables.Tokens.CountFrom(signIn.Address, now) >= TokensPerAddress;

    private static string AddressOf(HttpContext http) => http.Connection.RemoteIpAddress?.ToString() ?? "";

    /// <summary>The nickname and password of a code, or null when it is not one of this service's codes.</summary>
    private static (string Nickname, string Password)? CredentialsIn(string code)
    {
        if (!code.StartsWith(CodePrefix, StringComparison.Ordinal)
            || code[CodePrefix.Length..].Split('.') is not [var nicknamePart, var passwordPart]
            || TextIn(nicknamePart) is not { } text
            || AsNickname(text) is not { } nickname
            || TextIn(passwordPart) is not { Length: > 0 and <= MaxPasswordLength } password)
        {
            return null;
        }

        return (nickname, password);
    }

    private static string? TextIn(string part)
    {
        try
        {
            var bytes = Base64Url.DecodeFromChars(part);
            return Utf8.IsValid(bytes) ? Encoding.UTF8.GetString(bytes) : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static Task SendAsync(HttpContext http, object reply) =>
        http.Response.SendTextAsync("application/json", JsonSerializer.Serialize(reply));
}
