using System.Collections;
using System.Reflection;

namespace MoxGame.Peltrix;

/// <summary>Lets hot iterators run as routines; not registered by default.</summary>
public sealed class CoroutineAdapter : CrossBindingAdaptor
{
    public override Type? BaseHostType => null;

    public override Type[] BaseHostTypes => [typeof(IEnumerator<object>), typeof(IEnumerator), typeof(IDisposable)];

    public override Type AdaptorType => typeof(Adaptor);

    public override object CreateHostInstance(ScriptDomain domain, object scriptObject) => new Adaptor(domain, scriptObject);

    public sealed class Adaptor(ScriptDomain domain, object instance) : IEnumerator<object>
    {
        private readonly Member _current = new("get_Current", "System.Collections.Generic.IEnumerator<System.Object>.get_Current");
        private readonly Member _dispose = new("Dispose", "System.IDisposable.Dispose");
        private readonly Member _moveNext = new("MoveNext", null);
        private readonly Member _reset = new("Reset", null);

        public object ScriptInstance => instance;

        public ScriptDomain AppDomain => domain;

        public object Current => _current.Call(instance)!;

        public bool MoveNext() => _moveNext.Call(instance) is true;

        public void Reset() => _reset.Call(instance);

        public void Dispose() => _dispose.Call(instance);

        public override string ToString() => ScriptText.Of(instance);

        private sealed class Member(string name, string? explicitName)
        {
            private MethodInfo? _method;
            private bool _looked;

            public object? Call(object target)
            {
                if (!_looked)
                {
                    const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
                    var type = target.GetType();
                    _method = type.GetMethod(name, all, Type.EmptyTypes)
                        ?? (explicitName is null ? null : type.GetMethod(explicitName, all, Type.EmptyTypes));
                    _looked = true;
                }

                return _method?.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null);
            }
        }
    }
}
