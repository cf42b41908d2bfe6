using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace MoxGame.Engine;

/// <summary>The shipped settings with the host's overrides merged over them, one section for each concern.</summary>
public static class Settings
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    private static JsonObject _root = [];

    /// <summary>Reads a section; an absent one gives the type's defaults.</summary>
    /// <exception cref="InvalidSettingException">The section holds an unknown name or a value of the wrong kind.</exception>
    public static T Section<T>(string name) where T : new()
    {
        try
        {
            return _root[name] is { } section ? section.Deserialize<T>(Options) ?? new T() : new T();
        }
        catch (JsonException error)
        {
            throw new InvalidSettingException($"The setting \"{name}{error.Path?.TrimStart('$')}\" is not valid.", error);
        }
    }

    /// <summary>Copies <paramref name="overrides"/> into <paramref name="target"/>, object by object.</summary>
    public static void Merge(JsonObject target, JsonObject overrides)
    {
        foreach (var (name, value) in overrides)
        {
            if (value is JsonObject nested && target[name] is JsonObject existing)
            {
                Merge(existing, nested);
            }
            else
            {
                target[name] = value?.DeepClone();
            }
        }
    }

    internal static void Load(string path, JsonObject overrides)
    {
        var nodeOptions = new JsonNodeOptions { PropertyNameCaseInsensitive = true };
        _root = File.Exists(path) ? JsonNode.Parse(File.ReadAllBytes(path), nodeOptions)!.AsObject() : [];
        Merge(_root, overrides);
    }
}
