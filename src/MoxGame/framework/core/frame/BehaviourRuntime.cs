namespace MoxGame;

/// <summary>Offers each phase of the frame as a hook.</summary>
public sealed class BehaviourRuntime : ComponentSingletonAutoAdd<BehaviourRuntime>
{
    public event CallBack? OnUpdate;

    /// <summary>After <see cref="OnUpdate"/>, with the frame's seconds.</summary>
    public event CallBack<float>? OnUpdateExpend;

    public new event CallBack? OnFixedStep;

    public event CallBack? OnLateStep;

    /// <summary>The last phase before the frame is drawn.</summary>
    public event CallBack? OnOverlayDraw;

    public event CallBack? OnApplicationExit;

    protected override void OnWake() => Object.AddComponent<FixedStepRelay>();

    protected override void OnFrame()
    {
        OnUpdate?.Invoke();
        OnUpdateExpend?.Invoke(Time.Delta);
    }

    protected override void OnLateFrame()
    {
        OnLateStep?.Invoke();
        OnOverlayDraw?.Invoke();
    }

    protected override void OnQuit() => OnApplicationExit?.Invoke();

    // The hook hides the engine's callback of the same name, so another component has to receive that one.
    private sealed class FixedStepRelay : Component
    {
        protected override void OnFixedStep() => Inst.OnFixedStep?.Invoke();
    }
}
