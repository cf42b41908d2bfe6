using MoxGame.Server;

namespace MoxGame.Testing;

/// <summary>How far the game has been taken when a scenario's body begins.</summary>
public enum Start
{
    /// <summary>On the farm, as a player whose tutorial is finished.</summary>
    OnFarm,

    /// <summary>On the farm after the privacy view and the sign-in, with the tutorial still ahead.</summary>
    NewPlayer,

    /// <summary>Just launched; no frame has run.</summary>
    Launched,

    /// <summary>The engine and the phone are there; the body calls <see cref="Play.Launch"/>.</summary>
    NotLaunched,
}

/// <summary>The world in which a scenario is played.</summary>
public sealed record Setup
{
    public static Setup NewPlayer { get; } = new() { Start = Start.NewPlayer };

    public static Setup Launched { get; } = new() { Start = Start.Launched };

    public Start Start { get; init; }

    /// <summary>Changes the server's settings. It gets the shipped ones, less what interrupts play.</summary>
    public Func<ServerSettings, ServerSettings> Server { get; init; } = static settings => settings;

    /// <summary>JSON that is merged over the game's settings.</summary>
    public string Settings { get; init; } = "{}";

    /// <summary>A static lambda that edits the player's records in the first run, before the farm is built.</summary>
    public Action? Save { get; init; }

    /// <summary>How long the game stays closed between two runs.</summary>
    public TimeSpan Away { get; init; } = 1.Seconds();

    /// <summary>Whether the server registers players who have not signed in.</summary>
    public bool FreeLogin { get; init; }

    /// <summary>Whether the launch compiles code and makes pictures ahead, as for a player.</summary>
    public bool PreparesAhead { get; init; }

    /// <summary>A folder that the server offers under "update/".</summary>
    public string? UpdateFolder { get; init; }

    internal ServerSettings BuildServerSettings()
    {
        const int Never = 1_000_000;
        var shipped = ServerSettings.Default;
        return Server(shipped with
        {
            AutoOpen = [],
            BonusPrizes = [],
            Ads = shipped.Ads with
            {
                VideoCooldownSeconds = 0,
                BannerRate = Never,
                InterstitialRate = Never,
                FullScreenRate = Never,
            },
        });
    }
}
