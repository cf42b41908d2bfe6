/*
 * Forwards wake, start, enable, disable and destroy callbacks to public actions, skipping those
 * left null. An action must be assigned before its callback arrives, as a missed one isn't
 * replayed.
 */
namespace MoxGame.Peltrix;

/// <summary>A component whose life-cycle callbacks can be given as actions from outside.</summary>
public class HotComponent : Component
{
    public Action? _awakeAction;
    public Action? _startAction;
    public Action? _onEnableAction;
    public Action? _onDisableAction;
    public Action? _onDestroyAction;

    protected override void OnWake() => _awakeAction?.Invoke();

    protected override void OnStart() => _startAction?.Invoke();

    protected override void OnEnable() => _onEnableAction?.Invoke();

    protected override void OnDisable() => _onDisableAction?.Invoke();

    protected override void OnDestroy() => _onDestroyAction?.Invoke();
}
