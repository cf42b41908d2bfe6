using System.Xml.Linq;

namespace MoxGame.Engine;

/// <summary>A component whose element holds data of its own, such as keyframes, instead of child objects.</summary>
public interface ITemplateContent
{
    /// <summary>Called on each new component, before it wakes, with the same element every time.</summary>
    void ReadContent(XElement element, TemplateValues values);
}
