using System.Globalization;

namespace MoxGame.Internal;

/// <summary>Where the launch of the internal test build departs from the game's.</summary>
public static class InternalBuild
{
    public static bool IsOn => Global.local_gameConfig.InternalVersion;

    public static bool HasWebServer => Global.local_gameConfig.internalVerType == InternalVerType.WebServer;

    /// <summary>Starts the local HTTP server on the identity's port, if this build is to have one.</summary>
    public static void StartWebServer()
    {
        if (!IsOn || !HasWebServer)
        {
            return;
        }

        if (int.TryParse(ProjectIDUtil.ProjectID.InternalPort, CultureInfo.InvariantCulture, out var port))
        {
            LocalHTTPServer.Inst.port = port;
        }

        LocalHTTPServer.Inst.Init<InternalGameHTTPServer>();
    }

    /// <summary>Opens the ad test in place of the farm.</summary>
    public static void OpenGameView()
    {
        // The two views lie on different layers, so the one does not replace the other.
        UIManager.Inst.HideView(InternalVersionUtil.InternalVersionLoginViewPath);
        UIManager.Inst.ShowView(InternalVersionUtil.InternalVersionGameViewPath);
    }
}
