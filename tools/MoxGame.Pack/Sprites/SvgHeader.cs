using System.Globalization;
using System.Xml;

namespace MoxGame.Pack.Sprites;

/// <summary>What a picture's root element says: its size and, for a nine-slice sprite, its borders.</summary>
/// <param name="Slice">Left, top, right and bottom.</param>
public sealed record SvgHeader(int Width, int Height, int[]? Slice)
{
    public static SvgHeader Read(byte[] svg)
    {
        using var root = XmlReader.Create(new MemoryStream(svg), new() { DtdProcessing = DtdProcessing.Ignore });
        root.MoveToContent();
        var width = ReadLength(root, "width");
        var height = ReadLength(root, "height");
        var slice = root.GetAttribute("data-slice") is { } text ? ParseSlice(text, width, height) : null;
        return new SvgHeader(width, height, slice);
    }

    private static int ReadLength(XmlReader root, string name) =>
        double.TryParse(root.GetAttribute(name), CultureInfo.InvariantCulture, out var length) && length > 0
            ? (int)Math.Ceiling(length)
            : throw new InvalidDataException($"The root element needs a {name}: a positive number without a unit.");

    private static int[] ParseSlice(string text, int width, int height)
    {
        var borders = text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => int.TryParse(word, CultureInfo.InvariantCulture, out var border) ? border : -1)
            .ToArray();
        return borders is [>= 0 and var left, >= 0 and var top, >= 0 and var right, >= 0 and var bottom]
            && left + right <= width && top + bottom <= height
            ? borders
            : throw new InvalidDataException(
                $"data-slice=\"{text}\" must be four whole numbers (left top right bottom) within {width}x{height}.");
    }
}
