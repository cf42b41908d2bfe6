using System.Text;
using SkiaSharp;

namespace MoxGame.Engine;

/// <summary>A character, the font that draws it, and its advance as a share of the font size.</summary>
internal sealed record Glyph(string Character, SKFont Font, float Advance);

/// <summary>The shipped font, and the system's fonts for the characters that it lacks.</summary>
public static class Fonts
{
    private const float MeasuringSize = 100;
    private const string LinuxFonts = "/usr/share/fonts";

    private static readonly Dictionary<Rune, Glyph> Glyphs = [];
    private static readonly Dictionary<string, SKFont> Fallbacks = [];

    private static SKFont Shipped => field ??= NewFont(LoadShipped());

    // On Linux the font manager finds nothing, since it is built without the font configuration library.
    private static SKFont[] Installed => field ??= !Directory.Exists(LinuxFonts) ? [] :
    [
        .. Directory.EnumerateFiles(LinuxFonts, "*", new EnumerationOptions { RecurseSubdirectories = true })
            .Where(path => Path.GetExtension(path) is ".ttf" or ".ttc" or ".otf")
            .Order(StringComparer.Ordinal)
            .Select(path => SKTypeface.FromFile(path))
            .OfType<SKTypeface>()
            .Select(NewFont),
    ];

    /// <summary>The visible characters of the text that the shipped font lacks; empty when it has them all.</summary>
    public static string MissingGlyphs(string text) => string.Concat(
        text.EnumerateRunes().Distinct().Where(rune => !IsBlank(rune) && !Shipped.ContainsGlyph(rune.Value)));

    internal static Glyph GlyphOf(Rune rune) =>
        Glyphs.TryGetValue(rune, out var glyph) ? glyph : Glyphs[rune] = Find(rune);

    private static bool IsBlank(Rune rune) =>
        Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) || rune.Value is (>= 0x200B and <= 0x200F) or 0xFE0F or 0xFEFF;

    private static Glyph Find(Rune rune)
    {
        if (IsBlank(rune))
        {
            var advance = rune.Value switch { '\u3000' or '\t' => 1, ' ' or '\u00A0' => 0.28f, _ => 0 };
            return new Glyph("", Shipped, advance);
        }

        var font = Shipped.ContainsGlyph(rune.Value) ? Shipped : Fallback(rune) ?? Shipped;
        var character = rune.ToString();
        font.Size = MeasuringSize;
        return new Glyph(character, font, MathF.Round(font.MeasureText(character) / MeasuringSize, 3));
    }

    private static SKFont? Fallback(Rune rune) =>
        SKFontManager.Default.MatchCharacter(rune.Value) is not { GlyphCount: > 0 } face
            ? Array.Find(Installed, installed => installed.ContainsGlyph(rune.Value))
        : Fallbacks.TryGetValue(face.FamilyName, out var font) ? font
        : Fallbacks[face.FamilyName] = NewFont(face);

    private static SKTypeface LoadShipped()
    {
        var folder = Path.Combine(App.Host.ContentPath, "font");
        return SKTypeface.FromFile(Directory.EnumerateFiles(folder, "*.ttf").Min(StringComparer.Ordinal) ?? "")
            ?? throw new FileNotFoundException($"There is no usable font in {folder}.");
    }

    // Without hinting a text has the same shape at every window size, so it is laid out once, in canvas units.
    private static SKFont NewFont(SKTypeface face) => new(face)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
    };
}
