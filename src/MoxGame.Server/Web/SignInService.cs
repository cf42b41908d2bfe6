using System.Buffers.Text;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;

namespace MoxGame.Server;

/// <summary>
/// Stands in for the sign-in provider. An account is a nickname and a password: the first sign-in under a new
/// nickname sets its password, and every later one must give the same. A player from before passwords sets one only
/// with a login token of that player, which only its own game holds.
/// </summary>
internal sealed class SignInService(Database database, ServerOptions options)
{
    /// <summary>How many wrong passwords a nickname may be given in a minute.</summary>
    private const int TriesPerMinute = 5;

    /// <summary>How many wrong passwords one source may give in a minute, across all nicknames.</summary>
    private const int WrongPerSourceMinute = 20;

    /// <summary>How many new nicknames one source may sign up in <see cref="SignUpWindow"/>.</summary>
    private const int SignUpsPerWindow = 20;

    /// <summary>How many times a nickname may be signed in a minute, with the right password.</summary>
    private const int SignInsPerMinute = 10;

    /// <summary>Live access tokens that one player may hold.</summary>
    private const int TokensPerPlayer = 3;

    // SQLite's code for a database that cannot grow: the disk is full.
    private const int DiskFull = 13;

    private const string CodePrefix = "local.";
    private const int MaxNicknameLength = 32;
    private const int MaxPasswordLength = 64;
    private const int AvatarCount = 4;

    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan SignUpWindow = TimeSpan.FromMinutes(5);

    /// <summary>
    /// How long a refusal by a bound is held back, so that a client that asks again and again is slowed to a few
    /// requests a second for each connection; the wait holds no thread.
    /// </summary>
    private static readonly TimeSpan RefusalPause = TimeSpan.FromMilliseconds(500);

    private static readonly object InvalidCode = new { errcode = 40029, errmsg = "invalid code" };
    private static readonly object WrongPassword = new { errcode = 40030, errmsg = "密码错误，请重试" };
    private static readonly object NoPasswordYet = new
    {
        errcode = 40031,
        errmsg = "此账号尚无密码，请在原来的设备上登录来设置",
    };

    private static readonly object TooManyTries = new { errcode = 45009, errmsg = "密码错误次数过多，请一分钟后再试" };
    private static readonly object TooManyWrongHere = new { errcode = 45009, errmsg = "此网络密码错误次数过多，请一分钟后再试" };
    private static readonly object TooManySignIns = new { errcode = 45011, errmsg = "登录过于频繁，请一分钟后再试" };
    private static readonly object TooManySignUps = new { errcode = 45011, errmsg = "新账号注册过于频繁，请五分钟后再试" };
    private static readonly object Busy = new { errcode = -1, errmsg = "服务器繁忙，请稍后再试" };

    private readonly PasswordTries _tries = new(TriesPerMinute, Minute);
    private readonly PasswordTries _wrongBySource = new(WrongPerSourceMinute, Minute);
    private readonly PasswordTries _signIns = new(SignInsPerMinute, Minute);
    private readonly PasswordTries _signUps = new(SignUpsPerWindow, SignUpWindow);
    private readonly DigestWork _digests = DigestWork.ForThisMachine();

    public static string AvatarOf(string openId) => $"avatars/{Digest.Number(openId) % AvatarCount + 1}.png";

    /// <summary>The openid that the sign-in gives the account of a nickname.</summary>
    public static string OpenIdOf(string nickname) => Digest.Sha256("openid/" + nickname)[..28];

    /// <summary>The text as a nickname, or null when it cannot be one.</summary>
    public static string? AsNickname(string text) =>
        text.Trim() is { Length: > 0 and <= MaxNicknameLength } name && !name.Any(char.IsControl) ? name : null;

    /// <summary>Whether the openid is that of an account with a password, which only its password opens.</summary>
    public static bool IsGuarded(Tables tables, string openId, Player? player) => player is not null
        ? OpenIdOf(player.Nickname) == openId && tables.Accounts.Find(player.Nickname) is not null
        : tables.Tokens.HasSignIns(openId);

    public async Task ExchangeCodeAsync(HttpContext http)
    {
        object reply;
        if (CredentialsIn(http.QueryText("code")) is not var (nickname, password))
        {
            reply = InvalidCode;
        }
        else
        {
            var signIn = new SignIn(OpenIdOf(nickname), nickname, AddressOf(http));
            var source = ClientSource.Of(http.Connection.RemoteIpAddress);
            try
            {
                var login = (http.QueryText("UserID"), http.QueryText("TokenID"));
                reply = await SignInAsync(signIn, password, source, login);
            }
            catch (SqliteException error) when (error.SqliteErrorCode == DiskFull)
            {
                reply = Busy;
            }
        }

        if (reply == TooManyTries || reply == TooManyWrongHere || reply == TooManySignIns || reply == TooManySignUps)
        {
            try
            {
                await Task.Delay(RefusalPause, http.RequestAborted);
            }
            catch (OperationCanceledException)
            {
                // The client has gone; there is nobody to answer.
                return;
            }
        }

        await SendAsync(http, reply);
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

    private async Task<object> SignInAsync(
        SignIn signIn, string password, string source, (string UserId, string Token) login)
    {
        var now = Moment.Now(options.Clock);
        var (stored, isOld, isOwner) = database.Transact(tables =>
        {
            if (tables.Accounts.Find(signIn.Nickname) is { } digest)
            {
                return (digest, false, false);
            }

            var player = tables.Players.FindByOpenId(signIn.OpenId);
            var proven = player is not null && player.Id.ToString(CultureInfo.InvariantCulture) == login.UserId
                && tables.Tokens.IsLoginTokenOf(player, login.Token);
            return ((PasswordDigest?)null, player is not null, proven);
        });

        if (stored is not null)
        {
            return await CheckPasswordAsync(signIn, password, source, stored, now);
        }

        if (isOld && !isOwner)
        {
            return NoPasswordYet;
        }

        return await SetPasswordAsync(signIn, password, source, countsAsSignUp: !isOld, now);
    }

    private async Task<object> CheckPasswordAsync(
        SignIn signIn, string password, string source, PasswordDigest stored, Moment now)
    {
        var nickname = signIn.Nickname;
        if (!_signIns.TryStart(nickname, now))
        {
            return TooManySignIns;
        }

        if (!_tries.TryStart(nickname, now))
        {
            _signIns.GiveBack(nickname);
            return TooManyTries;
        }

        if (!_wrongBySource.TryStart(source, now))
        {
            _signIns.GiveBack(nickname);
            _tries.GiveBack(nickname);
            return TooManyWrongHere;
        }

        // The slow digest is worked out outside any transaction, which would hold up every other request.
        var (done, matches) = await _digests.TryRunAsync(() => stored.Matches(password));
        if (!done || matches)
        {
            _tries.GiveBack(nickname);
            _wrongBySource.GiveBack(source);
        }

        // A busy reply keeps its count, so that a client that asks again at once soon meets the bound instead.
        if (!done)
        {
            return Busy;
        }

        if (!matches)
        {
            _signIns.GiveBack(nickname);
            return WrongPassword;
        }

        return database.Transact(tables => Issue(tables, signIn, now));
    }

    private async Task<object> SetPasswordAsync(
        SignIn signIn, string password, string source, bool countsAsSignUp, Moment now)
    {
        if (countsAsSignUp && !_signUps.TryStart(source, now))
        {
            return TooManySignUps;
        }

        var (done, created) = await _digests.TryRunAsync(() => PasswordDigest.Of(password));
        var reply = !done
            ? Busy
            : database.Transact(tables =>
                // Another device took the nickname meanwhile, under a password of its own.
                tables.Accounts.Add(signIn.Nickname, created) ? Issue(tables, signIn, now) : WrongPassword);
        // Only a nickname taken meanwhile gives its sign-up back; a busy reply keeps it, as a sign-in's does.
        if (countsAsSignUp && reply == WrongPassword)
        {
            _signUps.GiveBack(source);
        }

        return reply;
    }

    private AccessToken Issue(Tables tables, SignIn signIn, Moment now) => new(
        tables.Tokens.IssueAccessToken(signIn, now, options.Settings.AccessTokenLifetime, TokensPerPlayer),
        signIn.OpenId,
        UnionIdOf(signIn.OpenId));

    private static string UnionIdOf(string openId) => Digest.Sha256("unionid/" + openId)[..28];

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
