namespace MoxGame;

/// <summary>The saved progress. The fields' names and order are the save's format; times are Unix seconds.</summary>
public sealed class CUserData : CData
{
    /// <summary>The next sign-in day, 0 to 6.</summary>
    public int gSignInDay;

    public string? gSignInTime;

    /// <summary>1 once the player has signed in today.</summary>
    public int todayLogined;

    /// <summary>By task id: 1 once today's reward is taken.</summary>
    public Dictionary<string, int> gDailyTaskReceiveArr = [];

    /// <summary>By task id: today's count.</summary>
    public Dictionary<string, int> gDailyTaskProgressArr = [];

    /// <summary>By milestone: 1 while it is still unclaimed today.</summary>
    public Dictionary<string, int> gDailyTaskProgressBtn = [];

    /// <summary>Today's task points; 100 fills the bar.</summary>
    public string? TaskProgress;

    /// <summary>1 once the main tutorial is finished. Nothing is saved before that.</summary>
    public int gMainTaskProgress;

    /// <summary>When the current day was entered.</summary>
    public string? LoginTime;

    public string? quitTime;
    public int GuideTaskType;
    public int hasDoneAmount;
    public int CompleteAmount;

    /// <summary>1 once the land reward of this level was handled; the same for the next five.</summary>
    public int Level_5;

    public int Level_10;
    public int Level_15;
    public int Level_20;
    public int Level_25;
    public int Level_30;

    /// <summary>1 plays the red-envelope video without its offer window.</summary>
    public int gSkipWindow;

    public List<bool> isLockLands = [];
    public List<PlantState> plantStates = [];
    public List<int> singleLandIndex = [];

    /// <summary>The seed stock.</summary>
    public int PlantCount;

    /// <summary>The levels of the five skills.</summary>
    public int[] SpecialAbility = new int[5];

    public int PlantLevel;
}
