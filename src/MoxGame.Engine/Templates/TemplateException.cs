using System.Xml;
using System.Xml.Linq;

namespace MoxGame.Engine;

/// <summary>A mistake in a template. The message begins with the file and the line.</summary>
public sealed class TemplateException : Exception
{
    public TemplateException(XObject where, string problem)
        : this(where.Document?.Annotation<string>() ?? "", ((IXmlLineInfo)where).LineNumber, problem)
    {
    }

    internal TemplateException(string path, int line, string problem)
        : base($"{path}{Template.Extension}:{line}: {problem}")
    {
    }
}
