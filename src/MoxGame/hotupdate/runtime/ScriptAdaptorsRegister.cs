namespace MoxGame.Peltrix;

/// <summary>Registers the adaptors and value-type binders of the script domain.</summary>
public static class ScriptAdaptorsRegister
{
    public static void InitAdaptors(ScriptDomain domain)
    {
        domain.RegisterCrossBindingAdaptor(new IDisposableAdapter());
        domain.RegisterCrossBindingAdaptor(new BehaviourAdapter());
        domain.RegisterCrossBindingAdaptor(new IAsyncStateMachineClassInheritanceAdaptor());
        domain.RegisterValueTypeBinder(typeof(Vector2), new Vector2Binder());
        domain.RegisterValueTypeBinder(typeof(Vector3), new Vector3Binder());
        domain.RegisterValueTypeBinder(typeof(Quaternion), new QuaternionBinder());
    }
}
