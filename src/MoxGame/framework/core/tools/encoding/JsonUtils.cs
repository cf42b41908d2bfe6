using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace MoxGame;

/// <summary>Converts records, lists and maps to and from JSON, without the members marked as not serialised.</summary>
public static class JsonUtils
{
    internal static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { SkipMarkedMembers } },
    };

    public static string ToJson(object? data) => JsonSerializer.Serialize(data, Options);

    public static T? FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    private static void SkipMarkedMembers(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.ToArray())
        {
            if (member.AttributeProvider?.IsDefined(typeof(NotJsonSerializedAttribute), inherit: true) == true)
            {
                type.Properties.Remove(member);
            }
        }
    }
}
