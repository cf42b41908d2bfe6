using System.Text.Json;

namespace MoxGame;

/// <summary>Writes indented JSON.</summary>
public static class Serializer
{
    private static readonly JsonSerializerOptions Indented =
        new(JsonUtils.Options) { WriteIndented = true, NewLine = "\n" };

    public static string Serialize(object? data) => JsonSerializer.Serialize(data, Indented);
}
