using System.Globalization;
using System.Text.Json;

namespace MoxGame.Server;

/// <summary>The scalar members of a JSON object. Asking for one that is missing refuses the request.</summary>
internal sealed class Members
{
    private readonly Dictionary<string, string> _values = [];

    public Members(JsonElement source)
    {
        foreach (var member in source.EnumerateObject())
        {
            var isScalar = member.Value.ValueKind is JsonValueKind.String or JsonValueKind.Number;
            if (isScalar && !_values.TryAdd(member.Name, member.Value.ToString()))
            {
                throw Refusal.Malformed();
            }
        }
    }

    public string Text(string name) => _values.GetValueOrDefault(name) ?? throw Refusal.Malformed();

    public string TextOrEmpty(string name) => _values.GetValueOrDefault(name, "");

    /// <summary>A whole number that is not negative.</summary>
    public int Number(string name) =>
        int.TryParse(Text(name), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Refusal.Malformed();
}
