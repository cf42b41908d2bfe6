/*
 * Converts attribute text to typed values for the template reader and for whatever sets members on
 * components. The Read overloads find the attribute and pass its text to Parse, which picks a
 * conversion by the target type and may look up colours, sprites and other templates in the store.
 * The parsers report bad text as ordinary format errors, and the innermost Read turns those into a
 * TemplateException that carries the attribute's place.
 */
using System.Globalization;
using System.Reflection;
using System.Xml.Linq;

namespace MoxGame.Engine;

/// <summary>Turns the text of a template's attributes into values.</summary>
public sealed class TemplateValues
{
    private readonly AssetStore _store;

    internal TemplateValues(AssetStore store) => _store = store;

    internal StyleSheet? Styles => _store.Load<StyleSheet>(StyleSheet.SharedPath);

    /// <summary>The value of an attribute that must be there.</summary>
    public T Read<T>(XElement element, string name) => (T)Read(
        element.Attribute(name) ?? throw new TemplateException(element, $"The attribute \"{name}\" is missing."),
        typeof(T));

    /// <summary>
    /// The fallback is used only when the attribute is absent; one that is present but empty is
    /// still parsed, and may fail.
    /// </summary>
    public T Read<T>(XElement element, string name, T fallback) =>
        element.Attribute(name) is { } attribute ? (T)Read(attribute, typeof(T)) : fallback;

    /// <summary>
    /// Splits at commas, trims the parts and drops empty ones, so "a, b,,c" gives three elements
    /// and an empty text gives an empty array.
    /// </summary>
    internal static Array ReadArray(string text, Type element, Func<string, object> read)
    {
        var parts = text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var array = Array.CreateInstance(element, parts.Length);
        for (var i = 0; i < parts.Length; i++)
        {
            array.SetValue(read(parts[i]), i);
        }

        return array;
    }

    internal object Read(XAttribute attribute, Type type) => Read(attribute, attribute.Value, type);

    /// <summary>Reads a piece of an attribute's text.</summary>
    internal object Read(XAttribute attribute, string text, Type type)
    {
        try
        {
            // A nullable type is read as the type beneath it, so int? accepts what int does.
            return Parse(text, Nullable.GetUnderlyingType(type) ?? type);
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            throw new TemplateException(attribute, $"{attribute}: {error.Message}");
        }
    }

    /// <summary>
    /// The invariant culture keeps the point as decimal sign on every system: "1.5 2" gives 1.5 and
    /// 2.
    /// </summary>
    internal static float[] Numbers(string text) => Array.ConvertAll(
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries), part => float.Parse(part, CultureInfo.InvariantCulture));

    /// <summary>
    /// A single number serves for both axes, so "4" reads as (4, 4).
    /// </summary>
    private static Vector2 ParseVector(string text) => Numbers(text) switch
    {
        [var both] => new Vector2(both),
        [var x, var y] => new Vector2(x, y),
        _ => throw new FormatException("One or two numbers are expected."),
    };

    private static Borders ParseBorders(string text) => Numbers(text) switch
    {
        [var all] => new Borders(all, all, all, all),
        [var left, var top, var right, var bottom] => new Borders(left, top, right, bottom),
        _ => throw new FormatException("One number, or left, top, right and bottom, are expected."),
    };

    /// <summary>
    /// The first matching arm wins. A colour is sought by name in the style sheet before it is
    /// parsed as a literal, and hyphens are dropped from enum names, so "top-left" matches TopLeft.
    /// Array parts come back through here one by one: "1 2, 3 4" gives two vectors. Other types
    /// need a public static Parse(string); its exceptions are left unwrapped so that Read can catch
    /// a FormatException from it.
    /// </summary>
    private object Parse(string text, Type type) => type switch
    {
        _ when type == typeof(string) => text.Replace("\\n", "\n", StringComparison.Ordinal),
        _ when type == typeof(Vector2) => ParseVector(text),
        _ when type == typeof(Borders) => ParseBorders(text),
        _ when type == typeof(Color) => Styles?.FindColor(text) ?? Color.Parse(text),
        _ when type == typeof(Sprite) => FindSprite(text),
        _ when type == typeof(Texture) => FindSprite(text).Texture,
        _ when type == typeof(Template) =>
            _store.Load<Template>(text) ?? throw new FormatException("There is no such template."),
        { IsEnum: true } => Enum.Parse(type, text.Replace("-", "", StringComparison.Ordinal), ignoreCase: true),
        { IsPrimitive: true } => Convert.ChangeType(text, type, CultureInfo.InvariantCulture),
        _ when type.GetElementType() is { } element => ReadArray(text, element, part => Parse(part, element)),
        _ => type.GetMethod("Parse", [typeof(string)])?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text], null)
            ?? throw new FormatException($"A {type.Name} cannot be written in a template."),
    };

    private Sprite FindSprite(string name) =>
        _store.Load<SpriteAtlas>(SpriteAtlas.SharedPath)?.GetSprite(name)
        ?? throw new FormatException("There is no such sprite.");
}
