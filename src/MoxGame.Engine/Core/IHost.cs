using System.Text.Json.Nodes;

namespace MoxGame.Engine;

/// <summary>What the engine needs from the program that runs it: a window, a test or a benchmark.</summary>
public interface IHost
{
    /// <summary>The folder that keeps the player's files between runs.</summary>
    string DataPath { get; }

    /// <summary>The folder of the built content.</summary>
    string ContentPath { get; }

    /// <summary>Merged over the shipped settings.</summary>
    JsonObject SettingOverrides { get; }

    /// <summary>The wall clock.</summary>
    TimeProvider Clock { get; }

    /// <summary>Carries every web request.</summary>
    HttpMessageHandler HttpHandler { get; }

    /// <summary>Carries every write of a save or a stored value.</summary>
    FileStore Files => FileStore.Disk;

    /// <summary>What the host's audio device pulls; nothing when it has none.</summary>
    AudioMixer? Mixer => null;

    bool IsNetworkReachable { get; }

    /// <summary>
    /// Ends once a server that this program started for itself at the address serves, or has failed to start; at once
    /// for any other address. A request waits for it before its time limits begin, so a slow start is not a failure.
    /// </summary>
    Task WhenServing(Uri address) => Task.CompletedTask;

    /// <summary>
    /// Whether the launch's waits go to compiling code and making pictures ahead of their use; a host that runs many
    /// short games side by side saves its cores instead.
    /// </summary>
    bool PreparesAhead => true;

    string Clipboard { get; set; }

    /// <summary>Starts text entry for a field at the given place, or ends it when there is none.</summary>
    void SetTextEntry(Rect? area);

    /// <summary>Opens the address in the system's browser.</summary>
    void OpenUrl(Uri address);

    /// <summary>Sends the app to the background.</summary>
    void Minimize();
}
