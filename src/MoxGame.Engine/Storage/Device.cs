namespace MoxGame.Engine;

/// <summary>The device that the app runs on.</summary>
public static class Device
{
    private const string IdKey = "engine.deviceId";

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
