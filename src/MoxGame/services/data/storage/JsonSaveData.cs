using System.Text.Json;

namespace MoxGame;

/// <summary>Keeps a record as one line: its JSON under both cipher layers.</summary>
public sealed class JsonSaveData : IData
{
    // Files that yielded no record. One that could not be moved at once is moved before anything is written there.
    private readonly HashSet<string> _damaged = [];

    /// <summary>A file that yields no record is set aside, so that no later save overwrites it.</summary>
    public T? ReadData<T>(string path) where T : class
    {
        var record = ReadFirstLine(path) is { } line ? ParseLine<T>(line, " ReadJson **** ") : null;
        if (record is null)
        {
            SetAside(path);
        }

        return record;
    }

    /// <summary>Moves the file aside; one that cannot be moved now is moved before anything is written there.</summary>
    public void SetAside(string path)
    {
        _damaged.Add(path);
        TryClearDamage(path);
    }

    public void SaveData<T>(string path, T t) where T : class
    {
        try
        {
            var json = JsonReaderUtil.DataToJson(t);
            if (!TryClearDamage(path))
            {
                throw new IOException("A damaged save is in the way.");
            }

            AtomicFile.WriteText(path, LayeredText.Encipher(json) + "\n");
            Log.I("成功存储 path: " + path);
            Log.I("成功存储 json: " + json);
        }
        catch (Exception error)
        {
            Log.E("存储失败----" + error.Message);
        }
    }

    /// <summary>The record in a save line, whose JSON is logged after the label; nothing when it is damaged.</summary>
    internal static T? ParseLine<T>(string line, string logLabel) where T : class
    {
        try
        {
            var json = LayeredText.Decipher(line);
            Log.E(logLabel + json);
            return JsonReaderUtil.JsonToData<T>(json);
        }
        catch (Exception error) when (error is JsonException || StringExtend.IsCipherFailure(error))
        {
            Log.E("The save cannot be read: " + error.Message);
            return null;
        }
    }

    private bool TryClearDamage(string path)
    {
        if (_damaged.Contains(path) && File.Exists(path))
        {
            AtomicFile.SetAside(path);
            if (File.Exists(path))
            {
                return false;
            }
        }

        _damaged.Remove(path);
        return true;
    }

    private static string? ReadFirstLine(string path)
    {
        try
        {
            var line = File.ReadLines(path).FirstOrDefault();
            if (line is null)
            {
                Log.E("Read Json Null!");
            }

            return line;
        }
        catch (Exception error) when (FileStore.IsFailure(error))
        {
            Log.E("The save cannot be opened: " + error.Message);
            return null;
        }
    }
}
