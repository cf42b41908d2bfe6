namespace MoxGame;

/// <summary>The life cycles and the step that each one runs.</summary>
public static class LifeCycleConfig
{
    // Kept in a field: written in the table below, the delegate would be made anew every frame.
    private static readonly Action<IUpdate> UpdateStep = SkipOrUpdate;

    public static OrderedDictionary<LifeName, ILifeCycle> LifeCycles { get; } = new()
    {
        [LifeName.INIT] = new LifeCycle<IInit>(),
        [LifeName.UPDATE] = new LifeCycle<IUpdate>(),
    };

    public static Dictionary<LifeName, Action> LifeCycleFuns { get; } = new()
    {
        [LifeName.INIT] = static () => LifeCycles[LifeName.INIT].Execute<IInit>(static member => member.Init()),
        [LifeName.UPDATE] = static () => LifeCycles[LifeName.UPDATE].Execute(UpdateStep),
    };

    private static void SkipOrUpdate(IUpdate member)
    {
        if (member.Times < member.UpdateTimes)
        {
            member.Times++;
            return;
        }

        member.Times = 0;
        member.UpdateFun();
    }
}
