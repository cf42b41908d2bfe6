namespace MoxGame;

/// <summary>Base of the component singletons that a scene or code places; the first to wake is the instance.</summary>
public abstract class ComponentSingleton<T> : Component where T : ComponentSingleton<T>
{
    private static T? instance;

    /// <summary>Null before the component wakes and after it is destroyed.</summary>
    public static T? Inst
    {
        get => instance;
        set => instance = value;
    }

    protected override void OnWake()
    {
        if (!instance.Exists())
        {
            instance = (T)this;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
