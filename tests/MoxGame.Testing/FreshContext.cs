using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace MoxGame.Testing;

/// <summary>
/// Runs a static lambda against newly loaded copies of the engine, the game, the phone and the tests, so that their
/// statics start empty, as in a new process. Everything else, the server included, is shared with the caller.
/// </summary>
public static class FreshContext
{
    /// <summary>Runs the body on a thread of its own. Arguments must be of shared types.</summary>
    public static void Run(Delegate body, params object?[] arguments)
    {
        var context = new Context();
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                Invoke(context, body.Method, arguments);
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
            }
        });
        thread.Start();
        thread.Join();
        context.Unload();
        failure?.Throw();
    }

    /// <summary>From inside a run: calls the fresh copy of a static lambda that was made outside.</summary>
    public static void Call(Delegate body, params object?[] arguments) =>
        Invoke(AssemblyLoadContext.GetLoadContext(typeof(FreshContext).Assembly)!, body.Method, arguments);

    private static void Invoke(AssemblyLoadContext context, MethodInfo original, object?[] arguments)
    {
        var module = context.LoadFromAssemblyName(original.Module.Assembly.GetName()).ManifestModule;
        var method = module.ResolveMethod(original.MetadataToken)!;
        var owner = method.DeclaringType!;
        if (!method.IsStatic && owner.GetFields(BindingFlags.Instance | BindingFlags.Public).Length > 0)
        {
            throw new ArgumentException("The lambda captures variables; make it static and pass them as arguments.");
        }

        var target = method.IsStatic ? null : Activator.CreateInstance(owner, nonPublic: true);
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    private sealed class Context() : AssemblyLoadContext(isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name) =>
            name.Name!.StartsWith("MoxGame", StringComparison.Ordinal) && name.Name != "MoxGame.Server"
                ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
                : null;
    }
}
