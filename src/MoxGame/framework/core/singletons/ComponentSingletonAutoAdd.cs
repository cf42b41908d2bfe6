namespace MoxGame;

/// <summary>Base of the component singletons made on first use, on an object that survives scene loads.</summary>
public abstract class ComponentSingletonAutoAdd<T> : Component where T : ComponentSingletonAutoAdd<T>
{
    private static T? _single;

    public static T Inst => _single.Exists() ? _single : Create();

    /// <summary>Tells whether the instance exists, without making it.</summary>
    public static bool HasInst => _single.Exists();

    private static T Create()
    {
        // The component is stored before it wakes, so that what its wake-up calls may ask for the instance.
        var holder = new SceneObject(typeof(T).Name, active: false);
        holder.KeepAcrossScenes();
        _single = holder.AddComponent<T>();
        holder.Active = true;
        return _single;
    }
}
