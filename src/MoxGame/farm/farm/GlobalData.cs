// PENDING
namespace MoxGame;

public sealed class GlobalData : ComponentSingletonAutoAdd<GlobalData>
{
    public List<SingleLandMgr> singleLands = [];

    public int[] SpecialSkillUpdateSystem = new int[5];

    public int plantCount = 10;

    public int CurrentLevel = 3;
}
