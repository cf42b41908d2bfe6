using System.Xml.Linq;

namespace MoxGame.Engine;

/// <summary>One component of a template's object: its class and what to set on it, in order.</summary>
internal sealed record ComponentRecipe(Type Type, List<MemberSetting> Settings)
{
    public (XElement Element, TemplateValues Values)? Content { get; set; }
}

/// <summary>One object of a template, with everything it inherits already merged in.</summary>
internal sealed class TemplateNode(string name)
{
    public string Name { get; set; } = name;

    public bool IsActive { get; set; } = true;

    /// <summary>Whether the template gave a size; otherwise the object takes its sprite's.</summary>
    public bool IsSized { get; set; }

    /// <summary>The size that the template wrote, if any; a difference from the parent's when it stretches.</summary>
    public Vector2? GivenSize { get; set; }

    /// <summary>Whether the template anchored it to more than one point of its parent.</summary>
    public bool Stretches { get; set; }

    public List<Action<Transform>> Placement { get; private init; } = [];

    public List<ComponentRecipe> Components { get; private init; } = [];

    public List<TemplateNode> Children { get; private init; } = [];

    public TemplateNode Copy() => new(Name)
    {
        IsActive = IsActive,
        IsSized = IsSized,
        GivenSize = GivenSize,
        Stretches = Stretches,
        Placement = [.. Placement],
        Components = Components.ConvertAll(recipe => recipe with { Settings = [.. recipe.Settings] }),
        Children = Children.ConvertAll(child => child.Copy()),
    };

    /// <summary>Builds the subtree under an inactive root.</summary>
    /// <param name="mistakes">Where a check notes each path that names nothing and builds on; none to stop at the
    /// first.</param>
    public SceneObject Build(Transform? parent, List<TemplateException>? mistakes = null)
    {
        var made = new List<(Component, ComponentRecipe)>();
        var root = Create(parent, active: false, made);
        try
        {
            // Only now does every object exist that a reference may name.
            foreach (var (component, recipe) in made)
            {
                Configure(component, recipe, mistakes);
            }
        }
        catch
        {
            root.DestroyNow();
            throw;
        }

        return root;
    }

    private static void Configure(Component component, ComponentRecipe recipe, List<TemplateException>? mistakes)
    {
        foreach (var setting in recipe.Settings)
        {
            try
            {
                setting.Apply(component);
            }
            catch (TemplateException mistake) when (mistakes is not null)
            {
                mistakes.Add(mistake);
            }
        }

        try
        {
            if (recipe.Content is var (element, values))
            {
                ((ITemplateContent)component).ReadContent(element, values);
            }
        }
        catch (TemplateException mistake) when (mistakes is not null)
        {
            mistakes.Add(mistake);
        }

        if (component is Image { Object.Source.IsSized: false } image)
        {
            image.SetNativeSize();
        }
    }

    private SceneObject Create(Transform? parent, bool active, List<(Component, ComponentRecipe)> made)
    {
        var instance = new SceneObject(Name, parent, active) { Source = this };
        foreach (var place in Placement)
        {
            place(instance.Transform);
        }

        foreach (var recipe in Components)
        {
            made.Add((instance.AddComponent(recipe.Type), recipe));
        }

        foreach (var child in Children)
        {
            child.Create(instance.Transform, child.IsActive, made);
        }

        return instance;
    }
}
