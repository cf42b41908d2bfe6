namespace MoxGame;

/// <summary>Keeps the one small task that the farm girl sets, and draws the next when it has been paid.</summary>
public sealed class GuideTaskManager : ComponentSingletonAutoAdd<GuideTaskManager>
{
    private const int MostAttempts = 99;

    /// <summary>By <see cref="GuideTaskType"/>.</summary>
    private static readonly Kind[] Kinds =
    [
        new("种植作物", 4, 7, static () => Farm?.OpenFoodsList()),
        new("捕捉蝴蝶", 1, 2, static () => UIManager.Inst.ShowView(CrabViewExtend.PATH)),
        new("采集蜂蜜", 1, 2, static () => Farm?.CollectHoney()),
        new("转动幸运转盘", 1, 2, static () => UIManager.Inst.ShowView(TurnTableViewExtend.PATH)),
        new("使用全体加速", 1, 2, GameView.OfferAcceleration),
    ];

    public GuideTaskBase? curTask;

    private readonly Dictionary<GuideTaskType, Action?> guideTaskActionDic = [];

    private static GameView? Farm => UIManager.Inst.GetViwePrefab<GameView>(GameViewExtend.PATH);

    private static CUserData Saved => Global.userData.cUserData;

    /// <summary>Restores the saved task, or draws one. A record without a target holds no task.</summary>
    public void Init() =>
        GenerateGuideTask(Saved.CompleteAmount > 0 && Enum.IsDefined((GuideTaskType)Saved.GuideTaskType));

    public void GenerateGuideTask(bool isHaveData)
    {
        var (type, target) = isHaveData ? ((GuideTaskType)Saved.GuideTaskType, Saved.CompleteAmount) : Draw();
        var done = isHaveData ? Math.Clamp(Saved.hasDoneAmount, 0, target) : 0;
        var kind = Kinds[(int)type];
        Log.E($"{done}/{target}");
        curTask = new GuideTaskBase(new(type, done, target, kind.Description, kind.Navigate));
        Announce();
    }

    /// <summary>Counts one action, if it is what the task asks for.</summary>
    public void CheckGuideTask(GuideTaskType taskType)
    {
        if (curTask?.TaskID == taskType)
        {
            curTask.HasDoneAmount = Math.Min(curTask.HasDoneAmount + 1, curTask.CompleteAmout);
            Announce();
        }
    }

    public void GetReward()
    {
        curTask?.RewardTask();
        GenerateGuideTask(false);
        Announce();
    }

    /// <summary>Takes the player to where a task of the kind is done.</summary>
    public void AutoPlayGame(GuideTaskType guideTaskType) =>
        guideTaskActionDic.GetValueOrDefault(guideTaskType)?.Invoke();

    public void AddDic(GuideTaskType type, Action? action) => guideTaskActionDic.TryAdd(type, action);

    /// <summary>Replaces the navigation of the current task's kind.</summary>
    public void RefreshDic(GuideTaskType type, Action? action)
    {
        if (curTask?.TaskID == type)
        {
            guideTaskActionDic[type] = action;
        }
    }

    private static void Announce() => MessageManager.Inst.DispatchMsg(EventMsgID.EVENT_GAME_REFRESH_GUIDE_TASK);

    private static (GuideTaskType Type, int Target) Draw()
    {
        for (var banishNum = 0; banishNum < MostAttempts; banishNum++)
        {
            var type = (GuideTaskType)Random.Shared.Next(Kinds.Length);
            var target = Random.Shared.Next(Kinds[(int)type].Least, Kinds[(int)type].Most + 1);
            if (CanBeDone(type, target))
            {
                return (type, target);
            }
        }

        return (GuideTaskType.PlantPlant, Kinds[(int)GuideTaskType.PlantPlant].Least);
    }

    private static bool CanBeDone(GuideTaskType type, int target) => type switch
    {
        GuideTaskType.PlayTurnTable => Global.userData.sUserData.LuckyWheelCount.ToInt() >= target,
        GuideTaskType.ClockUp => GlobalData.Inst.CheckPlant(),
        _ => true,
    };

    private sealed record Kind(string Description, int Least, int Most, Action Navigate);
}
