namespace MoxGame.Engine;

/// <summary>The root objects and the loading of scenes, which are the templates under "Scenes/".</summary>
public static class Scenes
{
    private static readonly Queue<SceneElement> Condemned = new();
    private static SceneLoad? _pending;

    /// <summary>The name of the scene loaded last.</summary>
    public static string Current { get; private set; } = "";

    public static IReadOnlyList<Transform> Roots => RootList;

    internal static List<Transform> RootList { get; } = [];

    /// <summary>The first active object of that name or path, at any depth.</summary>
    public static SceneObject? Find(string path)
    {
        var names = path.Split('/', 2);
        return RootList
            .Where(root => root.Object.Active)
            .SelectMany(root => root.SelfAndDescendants())
            .Where(each => each.Name == names[0])
            .Select(start => (names.Length == 1 ? start : start.Find(names[1]))?.Object)
            .FirstOrDefault(found => found is { ActiveInHierarchy: true });
    }

    /// <summary>Replaces the scene at once. Only objects kept across scenes remain.</summary>
    public static void Load(string name) => Activate(name, Read(name));

    /// <summary>Prepares a scene, which replaces the current one at the end of a frame once that is allowed.</summary>
    public static SceneLoad LoadInBackground(string name, bool allowActivation = true) =>
        _pending = new SceneLoad(name, Read(name)) { AllowActivation = allowActivation };

    internal static void Condemn(SceneElement element) => Condemned.Enqueue(element);

    internal static void EndFrame()
    {
        if (_pending is { AllowActivation: true } load)
        {
            _pending = null;
            Activate(load.Name, load.Template);
            load.IsDone = true;
        }

        while (Condemned.TryDequeue(out var element))
        {
            element.DestroyNow();
        }
    }

    private static Template Read(string name) =>
        Resources.Load<Template>($"Scenes/{name}") ?? throw new FileNotFoundException($"There is no scene \"{name}\".");

    private static void Activate(string name, Template scene)
    {
        // The old scene goes first, so that its teardown cannot undo what the new one sets up.
        foreach (var root in RootList.FindAll(root => !root.Object.SurvivesSceneLoads))
        {
            root.Object.DestroyNow();
        }

        Current = name;
        scene.Instantiate();
    }
}

/// <summary>A scene that waits to replace the current one.</summary>
public sealed class SceneLoad : IPending
{
    internal SceneLoad(string name, Template template) => (Name, Template) = (name, template);

    public string Name { get; }

    public bool AllowActivation { get; set; }

    public bool IsDone { get; internal set; }

    internal Template Template { get; }
}
