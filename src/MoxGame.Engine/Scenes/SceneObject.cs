namespace MoxGame.Engine;

/// <summary>A named node of the scene: a transform and the components attached to it.</summary>
public sealed class SceneObject : SceneElement
{
    private bool _active;

    public SceneObject(string name, Transform? parent = null, bool active = true)
    {
        Name = name;
        _active = active;
        Transform = new Transform(this, parent);
        RefreshActivity();
    }

    public string Name { get; set; }

    /// <summary>A number for the game's own grouping; the engine does not read it.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The object's own switch; see also <see cref="ActiveInHierarchy"/>.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            RefreshActivity();
        }
    }

    /// <summary>The object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.Object.Path}/{Name}" : Name;

    internal List<Component> Components { get; } = [];

    internal bool SurvivesSceneLoads { get; private set; }

    /// <summary>The part of a template from which the object was built.</summary>
    internal TemplateNode? Source { get; set; }

    /// <summary>Makes the object a root that no scene load destroys.</summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null);
        SurvivesSceneLoads = true;
    }

    /// <summary>
    /// Builds the object again as its template describes it (one made in code gets its components' types), with this
    /// object's placement and switch.
    /// </summary>
    public SceneObject Clone(Transform? parent = null)
    {
        var copy = Source?.Build(parent) ?? new SceneObject(Name, parent, active: false);
        foreach (var component in Components)
        {
            if (!copy.Components.Exists(other => other.GetType() == component.GetType()))
            {
                copy.AddComponent(component.GetType());
            }
        }

        copy.Name = Name;
        copy.Transform.CopyPlacement(Transform);
        copy.Active = Active;
        return copy;
    }

    /// <summary>Adds a component; on an active object it wakes before this returns.</summary>
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <inheritdoc cref="AddComponent{T}"/>
    public Component AddComponent(Type type)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.Object = this;
        Components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>The object's first component of the class or interface.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>As <see cref="GetComponent{T}"/>, for a component that the template must have given the object.</summary>
    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"\"{Path}\" has no {typeof(T).Name}.");

    public T[] GetComponents<T>() where T : class => [.. Components.OfType<T>()];

    /// <summary>The components of this object and its descendants, in hierarchy order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Transform.SelfAndDescendants(includeInactive).SelectMany(each => each.Object.Components.OfType<T>())];

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>The nearest component on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class =>
        GetComponent<T>() ?? Transform.Parent?.Object.GetComponentInParent<T>();

    public override string ToString() => Path;

    internal void Forget(Component component) => Components.Remove(component);

    internal void RefreshActivity()
    {
        // Every flag in the subtree is settled before any callback runs, so that a callback sees a consistent tree.
        if (SettleActivity())
        {
            RefreshComponents();
        }
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        Active = false;
        foreach (var component in Components.ToArray())
        {
            component.DestroyNow();
        }

        foreach (var child in Transform.Children.ToArray())
        {
            child.Object.DestroyNow();
        }

        IsDestroyed = true;
        Transform.Detach();
    }

    private bool SettleActivity()
    {
        var active = _active && !IsDestroyed && (Transform.Parent?.Object.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
        {
            return false;
        }

        ActiveInHierarchy = active;
        if (!active)
        {
            foreach (var component in Components)
            {
                Scheduler.StopAll(component, onlyActiveBound: true);
            }
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).Object.SettleActivity();
        }

        return true;
    }

    private void RefreshComponents()
    {
        for (var i = 0; i < Components.Count; i++)
        {
            Components[i].Refresh();
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            child.Object.RefreshComponents();
            if (i >= Transform.ChildCount || Transform.GetChild(i) != child)
            {
                // A callback moved a child. Refreshing twice is harmless; skipping one is not.
                i = -1;
            }
        }
    }
}
