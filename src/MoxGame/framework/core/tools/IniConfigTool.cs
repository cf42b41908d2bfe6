using System.Globalization;

namespace MoxGame;

/// <summary>Reads key=value lines. Other lines are kept in their places, under the keys #0, #1 and so on.</summary>
public sealed class IniConfigTool
{
    public IniConfigTool(string? filePath = null)
    {
        if (File.Exists(filePath))
        {
            Parse(File.ReadLines(filePath));
        }
    }

    public OrderedDictionary<string, string> configData { get; } = [];

    /// <summary>Adds the lines of a text, which end in CR LF, to what has been read so far.</summary>
    public void ReInit(string? content) => Parse(content?.Split("\r\n", StringSplitOptions.RemoveEmptyEntries) ?? []);

    public string? Get(string key) => configData.GetValueOrDefault(key);

    public void Set(string key, string value) => configData[key] = value;

    public bool GetBool(string key, bool defaultValue) => GetValue(key, defaultValue);

    public int GetInt(string key, int defaultValue) => GetValue(key, defaultValue);

    public string GetString(string key, string defaultValue) => GetValue(key, defaultValue);

    /// <summary>The default stands in for a value that is missing, empty or of another type.</summary>
    public T GetValue<T>(string key, T defaultValue)
    {
        try
        {
            return Get(key) is { Length: > 0 } text
                ? (T)Convert.ChangeType(text, typeof(T), CultureInfo.InvariantCulture)
                : defaultValue;
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidCastException)
        {
            Log.E(error.Message);
            return defaultValue;
        }
    }

    private void Parse(IEnumerable<string> lines)
    {
        var counter = 0;
        foreach (var line in lines)
        {
            var (key, value) = !line.StartsWith('#') && line.Split('=', 2) is [var left, var right]
                ? (left, right)
                : (FormattableString.Invariant($"#{counter++}"), line);
            if (!configData.TryAdd(key, value))
            {
                Log.E("已包含key:" + key);
            }
        }
    }
}
