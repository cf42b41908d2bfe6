using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace MoxGame.JsonUtil;

/// <summary>Turns records into JSON and back. Members are named exactly like the public fields.</summary>
public static class JsonReaderUtil
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new LooseValueConverter() },
    };

    /// <summary>Unknown members are skipped, and missing ones keep the defaults of a new record.</summary>
    /// <exception cref="JsonException">The text is absent, is not JSON or does not fit the record.</exception>
    public static T JsonToData<T>(string? jsonData) =>
        JsonSerializer.Deserialize<T>(jsonData ?? "", Options) ?? throw new JsonException("The text holds no record.");

    /// <summary>Compact JSON in printable ASCII.</summary>
    public static string DataToJson<T>(T t) =>
        Escape(JsonSerializer.Serialize(t, Options), static character => character > '~');

    public static T JsonToDataClass_Mapper<T>(string? jsonData) => JsonToData<T>(jsonData);

    public static string DataToJson_Mapper<T>(T t) => DataToJson(t);

    /// <summary>Writes the chosen characters as escapes. They must be ones that JSON allows only in strings.</summary>
    public static string Escape(string json, Func<char, bool> isEscaped)
    {
        var result = new StringBuilder(json.Length);
        foreach (var character in json)
        {
            if (isEscaped(character))
            {
                result.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:X4}");
            }
            else
            {
                result.Append(character);
            }
        }

        return result.ToString();
    }
}
