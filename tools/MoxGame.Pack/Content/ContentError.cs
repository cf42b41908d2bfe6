using System.Text.Json;
using System.Xml;
using MoxGame.Engine;

namespace MoxGame.Pack.Content;

/// <summary>A fault in a source file; prints in the form that MSBuild and editors turn into a link.</summary>
/// <param name="Code">MOX0001 for a source that does not convert, MOX0002 for a template that the game cannot read.</param>
public sealed record ContentError(string File, string Message, long Line = 1, long Column = 1, string Code = "MOX0001")
{
    public static ContentError From(string file, Exception fault) => fault switch
    {
        XmlException xml => new(file, fault.Message, Math.Max(xml.LineNumber, 1), Math.Max(xml.LinePosition, 1)),
        JsonException { LineNumber: { } line } json => new(file, fault.Message, line + 1, (json.BytePositionInLine ?? 0) + 1),
        _ => new(file, fault.Message),
    };

    /// <summary>A mistake that the game's own template check found in a template of the sources' folder.</summary>
    public static ContentError InTemplate(string templatesFolder, TemplateException mistake) => new(
        Path.Combine(templatesFolder, mistake.Path + Template.Extension),
        mistake.Problem,
        Math.Max(mistake.Line, 1),
        Math.Max(mistake.Column, 1),
        "MOX0002");

    public override string ToString() =>
        $"{File}({Line},{Column}): error {Code}: {Message.ReplaceLineEndings(" ")}";
}
