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

    /// <summary>
    /// The sprites that its images show from the start, each with the size in canvas units at which it is drawn
    /// when the template says so; otherwise its own, which a stretched picture made for the whole screen also has.
    /// </summary>
    public List<(Sprite Sprite, Vector2 Size)> Pictures()
    {
        var pictures = new List<(Sprite, Vector2)>();
        Add(Root);
        return pictures;

        void Add(TemplateNode node)
        {
            foreach (var recipe in node.Components)
            {
                foreach (var setting in recipe.Settings)
                {
                    if (setting.Value is Sprite sprite && recipe.Type.IsAssignableTo(typeof(Image)))
                    {
                        // A sliced sprite is scaled by its height against its borders, not to its rectangle.
                        var isResized = node is { GivenSize: not null, Stretches: false } && sprite.Borders == default;
                        pictures.Add((sprite, isResized ? node.GivenSize!.Value : sprite.Size));
                    }
                }
            }

            node.Children.ForEach(Add);
        }
    }
}
