namespace MoxGame;

/// <summary>Base of the plain-object singletons, which are made on first use from any thread.</summary>
public abstract class NormalSingleton<T> where T : class, new()
{
    private static readonly Lock single = new();
    private static T? _single;

    public static T Inst
    {
        get
        {
            lock (single)
            {
                return _single ??= Create();
            }
        }
    }

    private static T Create()
    {
        if (!typeof(T).IsAssignableTo(typeof(Component)))
        {
            return new T();
        }

        Logger.Error($"{typeof(T).Name} is a component, and components must use ComponentSingleton<T>.");
        return null!;
    }
}
