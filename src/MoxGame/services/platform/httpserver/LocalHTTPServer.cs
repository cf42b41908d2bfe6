using System.Net;
using System.Net.Sockets;

namespace MoxGame;

/// <summary>Configures and owns the HTTP server through which a test tool drives the internal build.</summary>
public sealed class LocalHTTPServer : ComponentSingletonAutoAdd<LocalHTTPServer>
{
    public int port = 65535;
    public string SaveFolder = "";
    public bool UseStreamingAssetsPath;
    public IHttpController? controller;

    /// <summary>Nothing until the server runs.</summary>
    public SimpleHTTPServer? myServer { get; private set; }

    /// <summary>The folder whose files are served.</summary>
    public string GetSaveFolderPath => UseStreamingAssetsPath ? App.StreamingPath : SaveFolder;

    /// <summary>The address at which a tool reaches the server.</summary>
    public static string GetHttpUrl()
    {
        var host = InternalSettings.Current.AllInterfaces ? GetLocalIPAddress() : IPAddress.Loopback.ToString();
        return $"http://{host}:{Inst.myServer?.Port ?? Inst.port}/";
    }

    public static string GetLocalIPAddress() =>
        Dns.GetHostAddresses(Dns.GetHostName(), AddressFamily.InterNetwork).FirstOrDefault()?.ToString()
        ?? throw new InvalidOperationException("No network adapters with an IPv4 address in the system!");

    /// <summary>Serves the streaming-assets folder and the operations of a controller on this object.</summary>
    public void Init<T>() where T : Component, IHttpController
    {
        UseStreamingAssetsPath = true;
        controller = Object.GetComponent<T>() ?? Object.AddComponent<T>();
        StartServer();
    }

    /// <summary>Starts listening. A port that cannot be had is logged, and the game goes on without the server.</summary>
    public void StartServer()
    {
        myServer?.Stop();
        myServer = null;
        try
        {
            myServer = new SimpleHTTPServer(GetSaveFolderPath, port, controller);
            myServer.OnJsonSerialized += JsonReaderUtil.DataToJson;
        }
        catch (SocketException error)
        {
            Log.E($"The local HTTP server cannot listen on port {port}: {error.Message}");
        }
    }

    /// <summary>Quits the app, which is what ends the server.</summary>
    public void StopServer() => App.Quit();

    protected override void OnQuit() => myServer?.Stop();
}
