using System.Xml;
using System.Xml.Linq;

namespace MoxGame.Engine;

/// <summary>
/// Reads a template. An element with a name is an object, whose tag is "Object" or its main component; an element
/// without one is a further component of the object around it. docs/content.md describes the attributes.
/// </summary>
/// <param name="mistakes">Where a check notes each mistake and reads on without the part that has it; none to stop
/// at the first.</param>
internal sealed class TemplateReader(AssetStore store, string path, List<TemplateException>? mistakes = null)
{
    private const string PlainObject = "Object";

    [ThreadStatic]
    private static HashSet<string>? _beingRead;

    private readonly TemplateValues _values = new(store);

    public static XElement Parse(string path, byte[] bytes)
    {
        try
        {
            var document = XDocument.Load(new MemoryStream(bytes), LoadOptions.SetLineInfo);
            document.AddAnnotation(path);
            return document.Root!;
        }
        catch (XmlException error)
        {
            throw new TemplateException(path, error.LineNumber, error.LinePosition, error.Message);
        }
    }

    public TemplateNode Read(byte[] bytes)
    {
        var root = Parse(path, bytes);
        if (!(_beingRead ??= []).Add(path))
        {
            throw new TemplateException(root, "The template extends itself.");
        }

        try
        {
            return ReadObject(root, _values.Read(root, "name", Path.GetFileName(path)), inherited: null);
        }
        finally
        {
            _beingRead.Remove(path);
        }
    }

    private static ComponentRecipe RecipeFor(TemplateNode node, XElement element)
    {
        var type = ComponentTypes.Find(element.Name.LocalName)
            ?? throw new TemplateException(element, $"There is no component \"{element.Name}\".");

        // A component that is written twice in one object is there twice.
        var earlier = element.Attribute("name") is null
            ? element.ElementsBeforeSelf(element.Name).Count(each => each.Attribute("name") is null)
            : 0;
        if (node.Components.FindAll(recipe => recipe.Type == type).ElementAtOrDefault(earlier) is not { } recipe)
        {
            node.Components.Add(recipe = new ComponentRecipe(type, []));
        }

        return recipe;
    }

    private TemplateNode ReadObject(XElement element, string name, TemplateNode? inherited)
    {
        // Without what it extends, nothing more of the object can be judged.
        TemplateNode? extended = null;
        if (!Attempt(() => extended = _values.Read<Template?>(element, "extends", null)?.Root.Copy()))
        {
            return new TemplateNode(name);
        }

        var node = extended ?? inherited ?? new TemplateNode(name);
        node.Name = name;
        Attempt(() => node.IsActive = _values.Read(element, "active", node.IsActive));

        ComponentRecipe? main = null;
        var isKnown = element.Name == PlainObject || Attempt(() => main = RecipeFor(node, element));

        // A stretch is worked out from the pivot, wherever that is written.
        foreach (var attribute in WithStyles(element).OrderBy(each => each.Name != "pivot"))
        {
            if (attribute.Name.LocalName is "name" or "extends" or "active" or "before")
            {
                continue;
            }

            // The attributes of a component that does not exist are not mistakes of their own.
            Attempt(() =>
            {
                if (!PlacementAttributes.TryAdd(node, attribute, _values) && isKnown)
                {
                    var recipe = main
                        ?? throw new TemplateException(attribute, $"An object has no attribute \"{attribute.Name}\".");
                    recipe.Settings.Add(new MemberSetting(recipe.Type, attribute, _values));
                }
            });
        }

        foreach (var child in element.Elements())
        {
            if (child.Attribute("name") is { } childName)
            {
                Attempt(() => ReadChild(node, child, childName.Value));
            }
            else
            {
                Attempt(() => ReadComponent(node, child));
            }
        }

        return node;
    }

    /// <summary>Reads a part of the template; while checking, a mistake in it is noted and the rest read on.</summary>
    private bool Attempt(Action read)
    {
        try
        {
            read();
            return true;
        }
        catch (TemplateException mistake) when (mistakes is not null)
        {
            mistakes.Add(mistake);
            return false;
        }
    }

    private void ReadChild(TemplateNode parent, XElement element, string name)
    {
        var siblings = parent.Children;
        var index = siblings.FindIndex(sibling => sibling.Name == name);
        var inherited = index < 0 ? null : siblings[index];
        if (inherited is not null)
        {
            siblings.RemoveAt(index);
        }

        if (element.Name == "Remove")
        {
            _ = inherited ?? throw new TemplateException(element, $"There is no inherited child \"{name}\".");
            return;
        }

        if (element.Attribute("before") is { } before
            && (index = siblings.FindIndex(sibling => sibling.Name == before.Value)) < 0)
        {
            throw new TemplateException(before, $"There is no sibling \"{before.Value}\".");
        }

        siblings.Insert(index < 0 ? siblings.Count : index, ReadObject(element, name, inherited));
    }

    private void ReadComponent(TemplateNode node, XElement element)
    {
        var recipe = RecipeFor(node, element);
        foreach (var attribute in WithStyles(element))
        {
            Attempt(() => recipe.Settings.Add(new MemberSetting(recipe.Type, attribute, _values)));
        }

        if (element.HasElements)
        {
            recipe.Content = recipe.Type.IsAssignableTo(typeof(ITemplateContent))
                ? (element, _values)
                : throw new TemplateException(element, $"A {element.Name} without a name cannot have children.");
        }
    }

    /// <summary>The attributes of the element's styles, and then its own, which so override them.</summary>
    private List<XAttribute> WithStyles(XElement element)
    {
        var attributes = new List<XAttribute>();
        foreach (var style in _values.Read(element, "style", "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Attempt(() => attributes.AddRange(_values.Styles?.FindStyle(style)
                ?? throw new TemplateException(element, $"There is no style \"{style}\".")));
        }

        attributes.AddRange(element.Attributes().Where(attribute => attribute.Name != "style"));
        return attributes;
    }
}
