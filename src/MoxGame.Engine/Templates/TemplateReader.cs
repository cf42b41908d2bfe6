using System.Xml;
using System.Xml.Linq;

namespace MoxGame.Engine;

/// <summary>
/// Reads a template. An element with a name is an object, whose tag is "Object" or its main component; an element
/// without one is a further component of the object around it. docs/content.md describes the attributes.
/// </summary>
internal sealed class TemplateReader(AssetStore store, string path)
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
            throw new TemplateException(path, error.LineNumber, error.Message);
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
        var node = _values.Read<Template?>(element, "extends", null)?.Root.Copy() ?? inherited ?? new TemplateNode(name);
        node.Name = name;
        node.IsActive = _values.Read(element, "active", node.IsActive);

        var main = element.Name == PlainObject ? null : RecipeFor(node, element);

        // A stretch is worked out from the pivot, wherever that is written.
        foreach (var attribute in WithStyles(element).OrderBy(each => each.Name != "pivot"))
        {
            if (attribute.Name.LocalName is "name" or "extends" or "active" or "before"
                || PlacementAttributes.TryAdd(node, attribute, _values))
            {
                continue;
            }

            var recipe = main ?? throw new TemplateException(attribute, $"An object has no attribute \"{attribute.Name}\".");
            recipe.Settings.Add(new MemberSetting(recipe.Type, attribute, _values));
        }

        foreach (var child in element.Elements())
        {
            if (child.Attribute("name") is { } childName)
            {
                ReadChild(node, child, childName.Value);
            }
            else
            {
                ReadComponent(node, child);
            }
        }

        return node;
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
        recipe.Settings.AddRange(WithStyles(element).Select(each => new MemberSetting(recipe.Type, each, _values)));
        if (element.HasElements)
        {
            recipe.Content = recipe.Type.IsAssignableTo(typeof(ITemplateContent))
                ? (element, _values)
                : throw new TemplateException(element, $"A {element.Name} without a name cannot have children.");
        }
    }

    /// <summary>The attributes of the element's styles, and then its own, which so override them.</summary>
    private IEnumerable<XAttribute> WithStyles(XElement element) => _values.Read(element, "style", "")
        .Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .SelectMany(style => _values.Styles?.FindStyle(style)
            ?? throw new TemplateException(element, $"There is no style \"{style}\"."))
        .Concat(element.Attributes().Where(attribute => attribute.Name != "style"));
}
