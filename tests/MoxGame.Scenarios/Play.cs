using MoxGame.Data;
using MoxGame.Phone;
using MoxGame.Server;

namespace MoxGame.Testing;

/// <summary>The whole game as a scenario plays it: launched on the phone stand-in, against a real server.</summary>
public sealed partial class Play : Stage
{
    private static readonly TimeSpan PopInTime = 0.5.Seconds();

    private Play(HeadlessHost host, LocalServer server) : base(host)
    {
        Server = server;
        Phone = SimulatedPhone.Install();
    }

    public LocalServer Server { get; }

    public SimulatedPhone Phone { get; }

    /// <summary>What the server holds for this player.</summary>
    public PlayerBalances Balances => Server.FindBalances(ClientStoredServerData.UserID)
        ?? throw new InvalidOperationException("Nobody is logged in.");

    /// <summary>How many requests this run has sent to the endpoint with that code.</summary>
    public int Requests(string code) => Host.Network.Sent.Count(address => address.AbsolutePath == "/" + code);

    /// <summary>Lets dialogs finish popping in and requests be answered.</summary>
    public void Settle()
    {
        Wait(PopInTime);
        WaitUntil(() => WebRequest.InFlight - WebRequest.WaitingForServer <= Host.Network.Held);
        Tick();
    }

    /// <summary>Waits until the object is on screen and has come to rest.</summary>
    public void WaitFor(string path)
    {
        WaitUntil(() => IsShown(path), what: $"\"{path}\" to be shown");
        Settle();
    }

    public void WaitUntilGone(string path) => WaitUntil(() => !IsShown(path), what: $"\"{path}\" to go");

    /// <summary>The words of the object's text, or of the first one below it.</summary>
    public string TextOf(string path) => Find(path).GetComponentInChildren<Text>()?.Value
        ?? throw new InvalidOperationException($"\"{path}\" shows no text.");

    /// <summary>Whether any active text, a tip's included, contains the words.</summary>
    public bool Shows(string words) => Scenes.Roots
        .SelectMany(root => root.Object.GetComponentsInChildren<Text>())
        .Any(text => text.IsRunning && text.Value.Contains(words, StringComparison.Ordinal));

    /// <summary>Taps an input field and types at its end.</summary>
    public void Fill(string path, string text)
    {
        Tap(path);
        Type(text);
    }

    public void Pause()
    {
        App.SetPaused(true);
        Tick();
    }

    public void Resume()
    {
        App.SetPaused(false);
        Tick();
    }

    /// <summary>Moves the wall clock on, while only a frame of game time passes.</summary>
    public void SkipTime(TimeSpan time)
    {
        WaitForNetwork();
        Host.Clock.Advance(time);
        Tick();
    }

    /// <summary>Skips to nine o'clock tomorrow morning.</summary>
    public void NextDay() => SkipTime(Time.Now.Date.AddDays(1).AddHours(9) - Time.Now);

    /// <summary>Ends the app in order, as closing the window does.</summary>
    public void Quit()
    {
        App.Shutdown();
        WaitForNetwork();
    }
}
