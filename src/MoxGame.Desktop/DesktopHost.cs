using System.Text.Json.Nodes;
using static SDL.SDL3;

namespace MoxGame.Desktop;

/// <summary>What the engine gets from a desktop computer.</summary>
internal sealed class DesktopHost(string dataPath, JsonObject settingOverrides, GameWindow window, AudioMixer? mixer)
    : IHost
{
    public string DataPath => dataPath;

    public string ContentPath { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public JsonObject SettingOverrides => settingOverrides;

    public TimeProvider Clock => TimeProvider.System;

    public HttpMessageHandler HttpHandler { get; } = new SocketsHttpHandler { Proxy = new SystemProxy() };

    /// <summary>Tells when the server that this process starts serves; none when the game plays elsewhere.</summary>
    public Func<Uri, Task>? ServingTeller { get; init; }

    public AudioMixer? Mixer => mixer;

    public Task WhenServing(Uri address) => ServingTeller?.Invoke(address) ?? Task.CompletedTask;

    /// <summary>Always, since the server may be on this very computer. A request finds out for itself.</summary>
    public bool IsNetworkReachable => true;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void SetTextEntry(Rect? area) => window.SetTextEntry(area);

    public void OpenUrl(Uri address)
    {
        // Addresses come from the server, and the system would just as readily open a file or start a program.
        if (address is not { IsAbsoluteUri: true, Scheme: "http" or "https" } || !SDL_OpenURL(address.AbsoluteUri))
        {
            Logger.Warning($"The address {address} was not opened.");
        }
    }

    public void Minimize() => window.Minimize();
}
