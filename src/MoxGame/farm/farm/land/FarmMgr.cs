namespace MoxGame;

/// <summary>The root of the field: turns the land objects of the template into plots.</summary>
public sealed class FarmMgr : ViewBase
{
    private const int PlotsOpenAtFirst = 3;

    public readonly List<SingleLandMgr> singleLands = [];

    /// <summary>The land objects, in the order in which they unlock.</summary>
    public SceneObject[] lands = [];

    public void FarmInit()
    {
        foreach (var (id, land) in lands.Index())
        {
            var plot = land.AddComponent<SingleLandMgr>();
            plot.isLock = id >= PlotsOpenAtFirst;
            plot.init(id);
            singleLands.Add(plot);
        }

        GlobalData.Inst.singleLands = singleLands;
    }
}
