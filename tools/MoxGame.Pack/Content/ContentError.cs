using System.Text.Json;
using System.Xml;

namespace MoxGame.Pack.Content;

/// <summary>A fault in a source file; prints in the form that MSBuild and editors turn into a link.</summary>
public sealed record ContentError(string File, string Message, long Line = 1)
{
    public static ContentError From(string file, Exception fault) => new(file, fault.Message, fault switch
    {
        XmlException xml => Math.Max(xml.LineNumber, 1),
        JsonException { LineNumber: { } line } => line + 1,
        _ => 1,
    });

    public override string ToString() => $"{File}({Line}): error PACK: {Message.ReplaceLineEndings(" ")}";
}
