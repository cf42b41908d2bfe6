namespace MoxGame;

/// <summary>Base of components whose frame phases run in the order of their <see cref="callLevel"/>.</summary>
public abstract class BehaviourExtend : Component
{
    /// <summary>Lower runs first. Read when the component is enabled.</summary>
    public int callLevel = 1;

    public void UpdateEx() => OnUpdate();

    public void FixedStepEx() => OnFixedStep();

    public void LateStepEx() => OnLateStep();

    public void OverlayDrawEx() => OnOverlayDraw();

    protected virtual void OnUpdate() { }

    /// <summary>Hides the engine's callback, which would run regardless of the call level.</summary>
    protected new virtual void OnFixedStep() { }

    protected virtual void OnLateStep() { }

    protected virtual void OnOverlayDraw() { }

    protected override void OnEnable() => BehaviourManager.Add(this);

    protected override void OnDisable() => BehaviourManager.Remove(this);
}
