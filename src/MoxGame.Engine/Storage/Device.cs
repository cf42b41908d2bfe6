using System.Runtime.InteropServices;

namespace MoxGame.Engine;

/// <summary>The device that the app runs on.</summary>
public static class Device
{
    private const string IdKey = "engine.deviceId";

    public static string SystemDescription => RuntimeInformation.OSDescription;

    public static string Model => RuntimeInformation.RuntimeIdentifier;

    /// <summary>The same everywhere: a computer's own name often holds that of its owner.</summary>
    public static string Name => "Desktop";

    /// <summary>A random identifier, made once for each data folder. It says nothing about this computer.</summary>
    public static string UniqueId
    {
        get
        {
            if (!KeyValueStore.HasKey(IdKey))
            {
                KeyValueStore.SetString(IdKey, Guid.NewGuid().ToString("N"));
            }

            return KeyValueStore.GetString(IdKey);
        }
    }
}
