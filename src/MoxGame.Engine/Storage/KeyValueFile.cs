/*
 * Holds all values in a dictionary that is filled from the file once, in the constructor, and
 * answers every later read from memory. A change updates the dictionary and then writes the whole
 * of it out again through AtomicFile, under the same lock that reads take. A flag remembers
 * whether the file is behind the dictionary, which is how a failed write gets repeated.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace MoxGame.Engine;

/// <summary>
/// Integers, floats and texts by key, in a JSON file of the form <c>{"musicOn": {"int": 1}}</c> that is rewritten
/// on every change. When the disk refuses, the values live on in memory and the next write tries again.
/// </summary>
internal sealed class KeyValueFile
{
    private readonly Lock _gate = new();
    private readonly FileStore _files;
    private readonly string _path;
    private readonly Dictionary<string, object> _values;
    /// <summary>
    /// True while the dictionary holds a change that the file lacks. It outlasts a failed save.
    /// </summary>
    private bool _unsaved;

    public KeyValueFile(FileStore files, string path)
    {
        _files = files;
        _path = path;
        _values = Load();
    }

    public object? Get(string key)
    {
        lock (_gate)
        {
            return _values.GetValueOrDefault(key);
        }
    }

    /// <summary>Stores an int, a float or a string; null removes the key.</summary>
    public void Set(string key, object? value)
    {
        lock (_gate)
        {
            // Equals compares type as well as value, so replacing the int 1 with the float 1
            // counts as a change, while setting an equal value writes nothing. The "or" keeps an
            // earlier failure pending, so even an unchanged value then triggers a save.
            _unsaved |= !Equals(_values.GetValueOrDefault(key), value);
            if (value is null)
            {
                _values.Remove(key);
            }
            else
            {
                _values[key] = value;
            }

            if (_unsaved)
            {
                Save();
            }
        }
    }

    private Dictionary<string, object> Load()
    {
        // A missing file is an empty store, not a damaged one.
        if (!File.Exists(_path))
        {
            return [];
        }

        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(_path));
            // A single bad entry rejects the whole file: a repeated key makes ToDictionary throw
            // ArgumentException, and a root that is not an object throws
            // InvalidOperationException.
            return json.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => Read(entry.Value));
        }
        catch (Exception exception) when (FileStore.IsFailure(exception) || exception
            is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            // Moving the file away keeps the next save from overwriting what could be rescued.
            AtomicFile.SetAside(_files, _path);
            return [];
        }
    }

    private static object Read(JsonElement entry)
    {
        // Single throws unless the entry has exactly one property, and Load treats that as damage.
        // For example, {"float": "0.5"} gives the name "float" and the value 0.5.
        var typed = entry.EnumerateObject().Single();
        return typed.Name switch
        {
            "int" => typed.Value.GetInt32(),
            "float" => float.Parse(typed.Value.ToString(), CultureInfo.InvariantCulture),
            "text" => typed.Value.ToString(),
            _ => throw new FormatException($"Unknown type of value: {typed.Name}"),
        };
    }

    private void Save()
    {
        try
        {
            AtomicFile.Write(_files, _path, Serialize());
            // Reached only when the write succeeded.
            _unsaved = false;
        }
        catch (Exception exception) when (FileStore.IsFailure(exception))
        {
            Logger.Error($"Could not write {_path}: {exception.Message}");
        }
    }

    private ReadOnlySpan<byte> Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var (key, value) in _values)
        {
            json.WriteStartObject(key);
            switch (value)
            {
                case int number:
                    json.WriteNumber("int", number);
                    break;
                case float number:
                    // As text, because JSON has no number for the infinities and NaN.
                    json.WriteString("float", number.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    // Values other than int, float and string fail this cast.
                    json.WriteString("text", (string)value);
                    break;
            }

            json.WriteEndObject();
        }

        json.WriteEndObject();
        // The writer holds bytes back until it is flushed, so without this the span would lack the
        // end of the text.
        json.Flush();
        return buffer.WrittenSpan;
    }
}
