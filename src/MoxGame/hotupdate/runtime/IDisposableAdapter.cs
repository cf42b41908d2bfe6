using System.Collections.Concurrent;
using System.Reflection;

namespace MoxGame.Peltrix;

/// <summary>Lets script classes be disposable app-side objects.</summary>
public sealed class IDisposableAdapter : CrossBindingAdaptor
{
    public override Type? BaseHostType => typeof(IDisposable);

    public override Type AdaptorType => typeof(Adapter);

    public override object CreateHostInstance(ScriptDomain domain, object scriptObject) => new Adapter(domain, scriptObject);

    /// <summary>Stands for a script object; forwards its dispose when the script type defines one.</summary>
    public sealed class Adapter(ScriptDomain domain, object instance) : IDisposable
    {
        // One method record for each script type, shared by all of its proxies.
        private static readonly ConcurrentDictionary<Type, MethodInfo?> DisposeMethods = new();

        public object ScriptInstance => instance;

        public ScriptDomain AppDomain => domain;

        public void Dispose() => DisposeMethods.GetOrAdd(instance.GetType(), static type => type.GetMethod(
                nameof(Dispose), BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly, Type.EmptyTypes))
            ?.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, null, null);

        public override string ToString() => ScriptText.Of(instance);
    }
}
