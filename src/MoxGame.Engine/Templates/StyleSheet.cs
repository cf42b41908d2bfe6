/*
 * Turns the XML of the shared style sheet into two lookups, one from name to colour and one from
 * name to a set of attributes. Read fills both in a single pass and stops at the first bad entry;
 * after that the sheet is only looked up, by TemplateValues for colours and by TemplateReader for
 * styles.
 */
using System.Xml.Linq;

namespace MoxGame.Engine;

/// <summary>The named colours and named sets of attributes that all templates share.</summary>
public sealed class StyleSheet : IAsset<StyleSheet>
{
    public const string SharedPath = "Styles";

    private readonly Dictionary<string, Color> _colors = [];
    private readonly Dictionary<string, XAttribute[]> _styles = [];

    public static string Extension => ".xml";

    public static StyleSheet Read(AssetStore store, string path, byte[] bytes)
    {
        var sheet = new StyleSheet();
        foreach (var entry in TemplateReader.Parse(path, bytes).Elements())
        {
            var name = (string?)entry.Attribute("name") ?? throw new TemplateException(entry, "The name is missing.");
            if (entry.Name == "Style")
            {
                // The attributes stay attached to the sheet's document, so a mistake in a style's
                // value is reported at its place in the sheet. A name written twice keeps the
                // later entry.
                sheet._styles[name] = [.. entry.Attributes().Where(attribute => attribute.Name != "name")];
            }
            else if (entry.Name == "Color" && Color.TryParse((string?)entry.Attribute("value"), out var color))
            {
                sheet._colors[name] = color;
            }
            else
            {
                throw new TemplateException(entry, "A Style, or a Color with a value, is expected.");
            }
        }

        return sheet;
    }

    public Color? FindColor(string name) => _colors.TryGetValue(name, out var color) ? color : null;

    internal XAttribute[]? FindStyle(string name) => _styles.GetValueOrDefault(name);
}
