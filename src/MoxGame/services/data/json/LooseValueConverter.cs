/*
 * Decides from the JSON token which .NET type an object-typed value gets. Lists and maps are
 * deserialized with the same options, so their elements come back through this converter at every
 * depth.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace MoxGame.JsonUtil;

/// <summary>Fills a loosely typed field with a plain number, text, boolean, list or map.</summary>
internal class LooseValueConverter : JsonConverter<object>
{
    /// <summary>
    /// The narrowest number type wins, so the order matters: 5 becomes an int, 3000000000 a long
    /// and 1.5 a double.
    /// </summary>
    public override object? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        reader.TokenType switch
        {
            JsonTokenType.Number when reader.TryGetInt32(out var small) => small,
            JsonTokenType.Number when reader.TryGetInt64(out var large) => large,
            JsonTokenType.Number => reader.GetDouble(),
            JsonTokenType.True or JsonTokenType.False => reader.GetBoolean(),
            JsonTokenType.StartArray => JsonSerializer.Deserialize<List<object?>>(ref reader, options),
            JsonTokenType.StartObject => JsonSerializer.Deserialize<Dictionary<string, object?>>(ref reader, options),
            _ => reader.GetString(),
        };

    /// <summary>
    /// Passing the runtime type matters: declared as object, the value would return here endlessly.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value, value.GetType(), options);
}
