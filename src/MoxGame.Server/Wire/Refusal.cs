namespace MoxGame.Server;

/// <summary>Ends a request with an error reply and undoes its changes. The game shows the message as a tip.</summary>
internal sealed class Refusal : Exception
{
    private Refusal(int code, string message)
        : base(message) => Code = code;

    public int Code { get; }

    public static Refusal Malformed() => new(400, "请求格式错误");

    public static Refusal NotLoggedIn() => new(401, "登录已失效，请重新登录");

    public static Refusal BadSignature() => new(403, "安全校验失败");

    /// <summary>A well-formed request that the rules of the game do not allow now.</summary>
    public static Refusal NotAllowed(string message) => new(409, message);

    public static Refusal TooLarge() => new(413, "请求内容过大");

    /// <summary>The server cannot store the change now; nothing was done, and the request may be sent later.</summary>
    public static Refusal Busy() => new(503, "服务器繁忙，请稍后再试");
}
