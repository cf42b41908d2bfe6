namespace MoxGame.Net;

/// <summary>A group of related message handlers.</summary>
public interface IHandler
{
    void RegisterHandler(HandlerCenter center);
}

/// <summary>The messages about logging in and off.</summary>
public sealed class LoginHandler : IHandler
{
    public void RegisterHandler(HandlerCenter center)
    {
        center.AddHandler(Protocol.LoginCMD, OnLogin);
        center.AddHandler(Protocol.OtherLoginCMD, OnOtherLogin);
        center.AddHandler(Protocol.LogOffCMD, OnLogOff);
    }

    private static void OnLogin(string json) => Log.I("登录成功");

    private static void OnOtherLogin(string json) { }

    private static void OnLogOff(string json) => Log.I("下线");
}

/// <summary>Accepts chat, which the game does not show.</summary>
public sealed class ChatHandler : IHandler
{
    public void RegisterHandler(HandlerCenter center) => center.AddHandler(Protocol.ChatCMD, OnChat);

    private static void OnChat(string json) { }
}

/// <summary>Accepts other players' moves, which the game does not show.</summary>
public sealed class GameHandler : IHandler
{
    public void RegisterHandler(HandlerCenter center) => center.AddHandler(Protocol.PlayerMoveCMD, OnPlayerMove);

    private static void OnPlayerMove(string json) { }
}
