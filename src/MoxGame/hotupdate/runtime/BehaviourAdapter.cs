using System.Reflection;

namespace MoxGame.Peltrix;

/// <summary>Lets script classes be components, through a proxy component that forwards the engine's events.</summary>
public sealed class BehaviourAdapter : CrossBindingAdaptor
{
    public override Type? BaseHostType => typeof(Component);

    public override Type AdaptorType => typeof(Adaptor);

    /// <summary>A proxy made on its own is not on a scene object; the add-component redirection makes real ones.</summary>
    public override object CreateHostInstance(ScriptDomain domain, object scriptObject) =>
        new Adaptor { ScriptInstance = scriptObject, AppDomain = domain };

    /// <summary>The component that stands for a script object on a scene object.</summary>
    public sealed class Adaptor : Component, IPointerDown
    {
        private readonly Forward _wake = new("OnWake");
        private readonly Forward _start = new("OnStart");
        private readonly Forward _press = new("OnPointerDown");
        private readonly Forward _frame = new("OnFrame");
        private readonly Forward _destroy = new("OnDestroy");

        public object? ScriptInstance { get; set; }

        public ScriptDomain? AppDomain { get; set; }

        /// <summary>The wake handling, which the redirection runs again once the script object is attached.</summary>
        public void Wake() => _wake.Call(ScriptInstance);

        public void OnPointerDown(PointerEvent pointer) => _press.Call(ScriptInstance);

        public override string ToString() => ScriptInstance is null ? base.ToString()! : ScriptText.Of(ScriptInstance);

        protected override void OnWake() => Wake();

        protected override void OnStart() => _start.Call(ScriptInstance);

        protected override void OnFrame() => _frame.Call(ScriptInstance);

        protected override void OnDestroy() => _destroy.Call(ScriptInstance);

        /// <summary>
        /// One forwarded event: its method is looked up the first time it fires with a script object, and bound to
        /// it, so that a frame costs a plain call.
        /// </summary>
        private sealed class Forward(string name)
        {
            private Action? _call;
            private bool _looked;

            public void Call(object? instance)
            {
                if (instance is null)
                {
                    return;
                }

                if (!_looked)
                {
                    var method = instance.GetType().GetMethod(
                        name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes);
                    _call = method switch
                    {
                        null => null,
                        _ when method.ReturnType == typeof(void) => method.CreateDelegate<Action>(instance),
                        _ => () => method.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, null, null),
                    };
                    _looked = true;
                }

                _call?.Invoke();
            }
        }
    }
}
