using System.Reflection;
using System.Runtime.CompilerServices;

namespace MoxGame.Peltrix;

/// <summary>Lets the state machines of hot asynchronous methods run on the app's task machinery.</summary>
public sealed class IAsyncStateMachineClassInheritanceAdaptor : CrossBindingAdaptor
{
    public override Type? BaseHostType => typeof(IAsyncStateMachine);

    public override Type AdaptorType => typeof(IAsyncStateMachineAdaptor);

    public override object CreateHostInstance(ScriptDomain domain, object scriptObject) =>
        new IAsyncStateMachineAdaptor(domain, scriptObject);

    public sealed class IAsyncStateMachineAdaptor : IAsyncStateMachine
    {
        private readonly MethodInfo? _moveNext;
        private readonly MethodInfo? _setStateMachine;

        public IAsyncStateMachineAdaptor(ScriptDomain domain, object instance)
        {
            (AppDomain, ScriptInstance) = (domain, instance);
            var type = instance.GetType();
            const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
            _moveNext = type.GetMethods(all).FirstOrDefault(
                static method => method.Name.EndsWith(nameof(MoveNext), StringComparison.Ordinal)
                    && method.GetParameters().Length == 0);
            _setStateMachine = type.GetMethods(all).FirstOrDefault(
                static method => method.Name.EndsWith(nameof(SetStateMachine), StringComparison.Ordinal)
                    && method.GetParameters().Length == 1);
        }

        public object ScriptInstance { get; }

        public ScriptDomain AppDomain { get; }

        public void MoveNext() => _moveNext?.Invoke(ScriptInstance, BindingFlags.DoNotWrapExceptions, null, null, null);

        public void SetStateMachine(IAsyncStateMachine stateMachine) =>
            _setStateMachine?.Invoke(ScriptInstance, BindingFlags.DoNotWrapExceptions, null, [stateMachine], null);

        public override string ToString() => ScriptText.Of(ScriptInstance);
    }
}
