/*
 * Drives the shared tables of LifeCycleConfig. Init spreads the start list over the cycles and
 * then runs INIT once, while OnFrame runs UPDATE.
 */
namespace MoxGame;

/// <summary>Creates and initialises the start list, and then runs the update cycle every frame.</summary>
public sealed class LifeCycleManager : ComponentSingletonAutoAdd<LifeCycleManager>, IInit
{
    public void Init()
    {
        var startList = new LifeCycleAddConfig();
        startList.Init();
        startList.Objects.ForEach(AddToFirstCycle);
        Run(LifeName.INIT);
    }

    public void Add(LifeName name, object member) => LifeCycleConfig.LifeCycles[name].Add(member);

    public void Remove(LifeName name, object member) => LifeCycleConfig.LifeCycles[name].Remove(member);

    public void RemoveAll(object member)
    {
        foreach (var cycle in LifeCycleConfig.LifeCycles.Values)
        {
            cycle.Remove(member);
        }
    }

    protected override void OnFrame() => Run(LifeName.UPDATE);

    /// <summary>
    /// With the step table empty, Run finds no action and does nothing, although the cycles keep
    /// their members.
    /// </summary>
    protected override void OnDisable() => LifeCycleConfig.LifeCycleFuns.Clear();

    /// <summary>
    /// A member joins the first cycle that accepts it. One that is both IInit and IUpdate lands in
    /// INIT, and is refreshed only if Add also puts it in UPDATE.
    /// </summary>
    private static void AddToFirstCycle(object member)
    {
        foreach (var cycle in LifeCycleConfig.LifeCycles.Values)
        {
            if (cycle.Add(member))
            {
                return;
            }
        }
    }

    private static void Run(LifeName name) => LifeCycleConfig.LifeCycleFuns.GetValueOrDefault(name)?.Invoke();
}
