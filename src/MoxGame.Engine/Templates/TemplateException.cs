using System.Xml;
using System.Xml.Linq;

namespace MoxGame.Engine;

/// <summary>A mistake in a template. The message begins with the file and the line.</summary>
public sealed class TemplateException : Exception
{
    public TemplateException(XObject where, string problem)
        : this(
            where.Document?.Annotation<string>() ?? "",
            ((IXmlLineInfo)where).LineNumber,
            ((IXmlLineInfo)where).LinePosition,
            problem)
    {
    }

    internal TemplateException(string path, int line, int column, string problem)
        : base($"{path}{Template.Extension}:{line}: {problem}") =>
        (Path, Line, Column, Problem) = (path, line, column, problem);

    /// <summary>The template's path in its store, without the extension.</summary>
    public string Path { get; }

    public int Line { get; }

    /// <summary>Where on the line the mistaken element or attribute begins, counted from 1.</summary>
    public int Column { get; }

    /// <summary>The message without its place.</summary>
    public string Problem { get; }
}
