using System.Reflection;

namespace MoxGame;

/// <summary>The start-up scan that collects the template bindings of the game's classes.</summary>
public sealed class InitCustomAttributes : IInit
{
    public static void InitData<T>(Action<T, Type> callback) where T : Attribute
    {
        // Only components can be bound, and reading attributes is the costly part of the scan.
        foreach (var type in typeof(InitCustomAttributes).Assembly.GetExportedTypes())
        {
            if (type.IsSubclassOf(typeof(Component)))
            {
                foreach (var declaration in type.GetCustomAttributes<T>(inherit: false))
                {
                    callback(declaration, type);
                }
            }
        }
    }

    public void Init() => InitData<BindPrefab>(BindUtil.Bind);
}
