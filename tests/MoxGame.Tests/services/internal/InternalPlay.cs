namespace MoxGame.Tests;

/// <summary>Starts and works the internal test build.</summary>
public static class InternalPlay
{
    public static Setup Plain { get; } = new()
    {
        Start = Start.NotLaunched,
        FreeLogin = true,
        Settings = """{"launch":{"InternalVersion":true}}""",
    };

    public static Setup WithWebServer { get; } =
        Plain with { Settings = """{"launch":{"InternalVersion":true,"internalVerType":"WebServer"}}""" };

    /// <summary>Launches with the privacy agreement accepted, and a port of this test's own in the identity.</summary>
    public static void LaunchInternal(this Play game)
    {
        KeyValueStore.SetInt(DataKeys.GETPriv, 1);
        ProjectIDUtil.ProjectID.InternalPort = OutsideTool.FreePort().ToSelfString();
        game.Launch();
    }

    public static void EnterAdTest(this Play game)
    {
        game.LaunchInternal();
        game.WaitFor("InternalView");
        game.Tap("RegisterBtn");
        game.WaitFor("InternalGameView");
    }

    /// <summary>Which of the login view's two buttons can be pressed.</summary>
    public static (bool Login, bool Register) LoginButtons(this Play game) =>
        (game.Find("LoginBtn").Require<Button>().Interactable, game.Find("RegisterBtn").Require<Button>().Interactable);
}
