using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace MoxGame.Pack.Content;

/// <summary>Reads hand-written JSON strictly, so that a misspelt or missing member is an error.</summary>
public static class SourceJson
{
    /// <summary>
    /// Member checks bite only where T declares members, as BundlePlan's Settings does; read as
    /// JsonElement, the text is checked for syntax alone.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    /// <summary>
    /// A document that is just null throws for a reference type, while JsonElement, a struct,
    /// accepts it.
    /// </summary>
    public static T Read<T>(byte[] json) =>
        JsonSerializer.Deserialize<T>(WithoutByteOrderMark(json), Options)
        ?? throw new InvalidDataException("The file holds only null.");

    /// <summary>
    /// The JSON reader rejects a leading EF BB BF, so those three bytes are sliced off without
    /// copying the rest.
    /// </summary>
    public static ReadOnlySpan<byte> WithoutByteOrderMark(ReadOnlySpan<byte> text) =>
        text.StartsWith(Encoding.UTF8.Preamble) ? text[Encoding.UTF8.Preamble.Length..] : text;
}
