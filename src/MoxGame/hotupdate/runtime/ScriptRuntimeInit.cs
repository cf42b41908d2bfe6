/*
 * Makes generic AddComponent and GetComponent calls work for script types, which sit on a scene
 * object behind a BehaviourAdapter.Adaptor proxy. SetupScriptRedirection registers both handlers
 * with the domain, and each handler sends ordinary engine types to the engine's own methods. For a
 * script type, AddComponent stores the new object in a proxy's ScriptInstance, and GetComponent
 * later searches the proxies for it there.
 */
namespace MoxGame.Peltrix;

/// <summary>The two redirections that let script classes be added to and found on scene objects.</summary>
public static class ScriptRuntimeInit
{
    public static void SetupScriptRedirection(ScriptDomain domain)
    {
        foreach (var method in typeof(SceneObject).GetMethods())
        {
            // Overloads that take a Type stay unredirected, and the handler below relies on one of
            // them.
            if (method.IsGenericMethodDefinition && method.GetGenericArguments().Length == 1)
            {
                if (method.Name == nameof(SceneObject.AddComponent))
                {
                    domain.RegisterScriptRedirection(method, AddComponent);
                }
                else if (method.Name == nameof(SceneObject.GetComponent))
                {
                    domain.RegisterScriptRedirection(method, GetComponent);
                }
            }
        }
    }

    public static object? AddComponent(ScriptDomain domain, object? instance, Type[] typeArguments, object?[] arguments)
    {
        var target = instance as SceneObject ?? throw new NullReferenceException();
        if (typeArguments is not [var type])
        {
            return null;
        }

        if (!domain.IsScriptType(type))
        {
            return target.AddComponent(type);
        }

        // The engine's wake ran while the proxy was still empty, so the script object gets it here, once.
        var script = Activator.CreateInstance(type)!;
        var proxy = target.AddComponent<BehaviourAdapter.Adaptor>();
        (proxy.ScriptInstance, proxy.AppDomain) = (script, domain);
        // A script type without this property is skipped. The link is set before Wake so that the
        // script can already use it there.
        type.GetProperty("Adaptor")?.SetValue(script, proxy);
        proxy.Wake();
        return script;
    }

    public static object? GetComponent(ScriptDomain domain, object? instance, Type[] typeArguments, object?[] arguments)
    {
        var target = instance as SceneObject ?? throw new NullReferenceException();
        if (typeArguments is not [var type])
        {
            return null;
        }

        if (!domain.IsScriptType(type))
        {
            return target.GetComponents<Component>().FirstOrDefault(type.IsInstanceOfType);
        }

        // The match is on the exact type, whereas the engine branch above also accepts derived
        // types.
        return target.GetComponents<BehaviourAdapter.Adaptor>()
            .FirstOrDefault(proxy => proxy.ScriptInstance?.GetType() == type)?.ScriptInstance;
    }
}
