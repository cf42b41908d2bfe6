namespace MoxGame.Engine;

/// <summary>A tree of scene objects described in XML, ready to be built any number of times.</summary>
public sealed class Template : IAsset<Template>
{
    private Template(TemplateNode root) => Root = root;

    public static string Extension => ".xml";

    public string Name => Root.Name;

    internal TemplateNode Root { get; }

    /// <exception cref="TemplateException">The text is not a valid template.</exception>
    public static Template Read(AssetStore store, string path, byte[] bytes) =>
        new(new TemplateReader(store, path).Read(bytes));

    /// <summary>Builds the objects. Every field and reference is set before the first component wakes.</summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        var instance = Build(parent);
        instance.Active = Root.IsActive;
        return instance;
    }

    /// <summary>Builds the objects with the root inactive, so that nothing wakes yet.</summary>
    public SceneObject Build(Transform? parent = null) => Root.Build(parent);
}
