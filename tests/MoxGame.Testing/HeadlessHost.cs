using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;

namespace MoxGame.Testing;

/// <summary>A host without a window, whose clock and network a test controls.</summary>
public sealed class HeadlessHost(string dataPath, FakeTimeProvider clock) : IHost
{
    public string DataPath => dataPath;

    public string ContentPath { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public JsonObject SettingOverrides { get; init; } = [];

    public FakeTimeProvider Clock => clock;

    public FaultyNetwork Network { get; } = new();

    public FaultyDisk Disk { get; } = new();

    public AudioMixer? Mixer { get; set; }

    public bool IsNetworkReachable { get; set; } = true;

    public bool PreparesAhead { get; init; }

    public string Clipboard { get; set; } = "";

    public Rect? TextEntry { get; private set; }

    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>The start of a server that the game stands for having started itself; none by default.</summary>
    public Task? OwnServer { get; set; }

    TimeProvider IHost.Clock => clock;

    HttpMessageHandler IHost.HttpHandler => Network;

    FileStore IHost.Files => Disk;

    Task IHost.WhenServing(Uri address) => OwnServer ?? Task.CompletedTask;

    /// <summary>A clock that stands at nine on a Monday morning, eight hours east of Greenwich.</summary>
    public static FakeTimeProvider NewClock()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 2, 1, 0, 0, TimeSpan.Zero));
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), "East", "East"));
        return clock;
    }

    public void SetTextEntry(Rect? area) => TextEntry = area;

    public void OpenUrl(Uri address) => OpenedUrls.Add(address);

    public void Minimize() => App.SetPaused(true);
}
