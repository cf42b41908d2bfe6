/*
 * Keeps the enabled components in one list, sorted by call level. The first Add or Remove
 * subscribes to BehaviourRuntime, and from then on each of its four events walks that list through
 * Relay.
 */
namespace MoxGame;

/// <summary>Relays the frame's phases to the enabled <see cref="BehaviourExtend"/> components.</summary>
public static class BehaviourManager
{
    private static readonly List<BehaviourExtend> mlist = [];
    private static bool isInit;

    public static void Add(BehaviourExtend behaviour)
    {
        HookUp();
        if (!mlist.Contains(behaviour))
        {
            mlist.Add(behaviour);
            // The sort is not stable, so components of equal level have no promised order.
            mlist.Sort(static (a, b) => a.callLevel.CompareTo(b.callLevel));
        }
    }

    public static void Remove(BehaviourExtend behaviour)
    {
        HookUp();
        mlist.Remove(behaviour);
    }

    private static void HookUp()
    {
        if (isInit)
        {
            return;
        }

        // A second subscription would run every phase twice.
        isInit = true;
        var runtime = BehaviourRuntime.Inst;
        runtime.OnUpdate += static () => Relay(static each => each.UpdateEx());
        runtime.OnFixedStep += static () => Relay(static each => each.FixedStepEx());
        runtime.OnLateStep += static () => Relay(static each => each.LateStepEx());
        runtime.OnOverlayDraw += static () => Relay(static each => each.OverlayDrawEx());
    }

    private static void Relay(Action<BehaviourExtend> phase)
    {
        // By index, because a component may enable or disable others during its phase, and foreach
        // would then throw.
        for (var i = 0; i < mlist.Count; i++)
        {
            phase(mlist[i]);
        }
    }
}
