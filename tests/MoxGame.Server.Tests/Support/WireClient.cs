using System.Buffers.Text;
using System.Text;
using System.Text.Json.Nodes;

namespace MoxGame.Server.Tests;

/// <summary>One device, which talks to the server as the game does.</summary>
internal sealed class WireClient(HttpClient http)
{
    public const string DefaultPassword = "秘密123";

    public HttpClient Http { get; set; } = http;
    public string UserId { get; set; } = "";
    public string Token { get; set; } = "";

    /// <summary>Builds a request from arguments in query form, such as <c>Opt=1&amp;Num=20</c>.</summary>
    public WireRequest Request(string code, string arguments = "", JsonObject? identity = null)
    {
        identity ??= new JsonObject { ["UserID"] = UserId, ["TokenID"] = Token, ["game_ver"] = "1.0.0" };
        var json = new JsonObject { ["verifyinfo"] = identity };
        foreach (var pair in arguments.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=')))
        {
            json[pair[0]] = pair[1];
        }

        return RequestOfJson(code, json.ToJsonString());
    }

    public WireRequest RequestOfJson(string code, string json)
    {
        var key = WireFormat.KeyOf(UserId);
        var cipherText = WireFormat.Encipher(json, key);
        return new WireRequest(code, key, cipherText)
        {
            Authorization = UserId == "" ? null : WireFormat.Md5(UserId + Token[..Math.Min(8, Token.Length)]),
            RiskToken = code == "XVX" ? WireFormat.RiskToken(cipherText) : null,
        };
    }

    public Task<Reply> Send(WireRequest request) => request.SendAsync(Http);

    public Task<Reply> Send(string code, string arguments = "") => Send(Request(code, arguments));

    /// <summary>Sends a request that must succeed, and returns its data.</summary>
    public async Task<JsonNode> Call(string code, string arguments = "") => (await Send(code, arguments)).Data;

    public async Task<JsonNode> Get(string address) => JsonNode.Parse(await Http.GetStringAsync(address))!;

    /// <param name="login">The player's ids, which the game sends along once it has logged in on this device.</param>
    public Task<JsonNode> SignIn(
        string nickname, string password = DefaultPassword, (string UserId, string Token)? login = null) => Get(
        "sns/oauth2/access_token?appid=a&secret=s&grant_type=authorization_code&code=" + CodeOf(nickname, password)
        + (login is var (userId, token)
            ? $"&UserID={Uri.EscapeDataString(userId)}&TokenID={Uri.EscapeDataString(token)}"
            : ""));

    /// <summary>The code with which the phone's sheet answers a nickname and a password.</summary>
    public static string CodeOf(string nickname, string password) =>
        $"local.{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(nickname))}"
        + $".{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(password))}";

    public async Task<Reply> TryRegister(string openId, string? accessToken = null, string inviter = "-1")
    {
        var identity = new JsonObject
        {
            ["openid"] = openId,
            ["access_token"] = accessToken,
            ["OS"] = 1,
            ["Fatherid"] = inviter,
        };
        var reply = await Send(Request("DGG", identity: identity));
        if (reply.Code == 0)
        {
            (UserId, Token) = (reply.Data.Text("UserID"), reply.Data.Text("TokenID"));
        }

        return reply;
    }

    public async Task<JsonNode> Register(string nickname, string inviter = "-1", string password = DefaultPassword)
    {
        var signIn = await SignIn(nickname, password);
        return (await TryRegister(signIn.Text("openid"), signIn.Text("access_token"), inviter)).Data;
    }

    public async Task<string> StartVideo() => (await Call("5YH", "adId=ad")).Text("skey");

    /// <summary>Starts a video and reports it as watched; returns its start key.</summary>
    public async Task<string> PlayVideo()
    {
        var key = await StartVideo();
        await Call("QW1", $"key=ad&skey={key}&ADSource=house&VideoID=1");
        return key;
    }

    public WireRequest VideoCheck(string key, string occasion = "UIRewardVideo", string sign = WireFormat.Sign) =>
        Request("XVX", $"Type={occasion}&ADSource=house&Time=0&key=ad&VideoID=1&skey={key}&sign={sign}");

    public async Task<JsonNode> WatchVideo(string occasion = "UIRewardVideo") =>
        (await Send(VideoCheck(await PlayVideo(), occasion))).Data;

    public Task<JsonNode> OpenFirstEnvelope() => Call("OIU", $"sign={WireFormat.Sign}&Type=GameGuide");

    public Task<JsonNode> Withdraw(int option) => Call("DDV", $"WithDrawalType=1&WithDrawalID={option}");
}
