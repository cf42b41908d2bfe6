namespace MoxGame.Engine;

/// <summary>
/// Small values that outlive the run. Each change is on the disk when the call returns, so there is nothing to flush.
/// A key holds one value; reading it as another type gives the fallback. Secrets go to <see cref="CredentialStore"/>.
/// </summary>
public static class KeyValueStore
{
    private static readonly Lazy<KeyValueFile> Values =
        new(() => new KeyValueFile(App.Host.Files, Path.Combine(App.DataPath, "preferences.json")));

    public static bool HasKey(string key) => Values.Value.Get(key) is not null;

    public static int GetInt(string key, int fallback = 0) => Values.Value.Get(key) as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Values.Value.Get(key) as float? ?? fallback;

    public static string GetString(string key, string fallback = "") => Values.Value.Get(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Values.Value.Set(key, value);

    public static void SetFloat(string key, float value) => Values.Value.Set(key, value);

    /// <summary>Stores a text; null is stored as the empty text.</summary>
    public static void SetString(string key, string? value) => Values.Value.Set(key, value ?? "");

    public static void Delete(string key) => Values.Value.Set(key, null);
}
