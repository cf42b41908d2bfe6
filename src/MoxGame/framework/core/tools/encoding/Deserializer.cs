using System.Text.Json;

namespace MoxGame;

/// <summary>Reads JSON into a type that is only known at run time.</summary>
public static class Deserializer
{
    public static object? Deserialize(string json, Type type) =>
        JsonSerializer.Deserialize(json, type, JsonUtils.Options);
}
