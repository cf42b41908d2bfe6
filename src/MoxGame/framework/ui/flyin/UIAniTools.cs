using CollectType = MoxGame.UICurrencyCollect.CollectType;

namespace MoxGame;

/// <summary>Starts currency fly-ins towards the counters. The end of one has the balances redrawn.</summary>
public sealed class UIAniTools : NormalSingleton<UIAniTools>
{
    private static readonly Vector2 Nowhere = new(99999);

    private static readonly CollectType[] CounterOrder =
        [CollectType.Red, CollectType.Diamond, CollectType.Exp, CollectType.Chip, CollectType.TJHC, CollectType.PotRed];

    private readonly Dictionary<CollectType, Transform?> _counters = [];
    private Transform? rect;

    /// <summary>The latest fly-in bursts at its caller's point, rather than side by side in mid-screen.</summary>
    public bool m_IsSingle { get; private set; }

    /// <summary>Adds an entry of two icons, unless the amount is 0.</summary>
    public static void ShowReward(List<AniPra> aniPras, int rewardNum, CollectType collectType)
    {
        if (rewardNum != 0)
        {
            aniPras.Add(new AniPra(collectType, 0));
        }
    }

    /// <summary>The number of icons for an amount.</summary>
    public static int SetMaxCount(int maxCount) => maxCount switch
    {
        <= 10 => 2,
        <= 50 => 4,
        <= 150 => 8,
        _ => 12,
    };

    /// <summary>A nominal flight time in seconds; a fly-in takes its own from its layout.</summary>
    public static float GetCollectTime() => 1;

    /// <summary>Registers, in order: red envelopes, coins, experience, chips, windfall, piggy bank.</summary>
    public void SetR_D_E_Position(params Transform?[] trans)
    {
        foreach (var (type, counter) in CounterOrder.Zip(trans))
        {
            _counters[type] = counter;
        }
    }

    public void PlayUIAnimation(List<AniPra> aniPras, Vector2 startPos = default, bool isSingle = false)
    {
        var collect = AddLayout_NewAni(isSingle, startPos);
        foreach (var entry in aniPras)
        {
            if (entry.collectType == CollectType.Count)
            {
                Log.E("类型错误，不能是  Count");
                break;
            }

            collect.PlayCollect(SetAniParams(entry.collectType, entry.valueCount));
        }
    }

    /// <summary>The burst for an amount of a currency.</summary>
    public UIAnimationParams SetAniParams(CollectType collectType, int maxCount, Vector2 startPos = default) =>
        new(collectType, startPos, SetTarget(collectType), SetMaxCount(maxCount));

    /// <summary>Where the currency's counter is; the middle of the screen until it is registered.</summary>
    public Vector2 SetTarget(CollectType collectType) => CounterOrder.Contains(collectType)
        ? _counters.GetValueOrDefault(collectType)?.Position ?? Vector2.Zero
        : Nowhere;

    /// <summary>Moves the latest layout to suit the currency that has just burst.</summary>
    public void ChangeFlyStartPos(object?[] args) => rect?.AnchoredPosition = args switch
    {
        [CollectType.Exp or CollectType.Diamond or CollectType.Red, ..] => Vector2.Zero,
        [CollectType.Chip or CollectType.TJHC, ..] => new Vector2(0, -Screen.Height / 2),
        _ => rect.AnchoredPosition,
    };

    public void RemoveListener() =>
        MessageManager.Inst.RemoveListener(EventMsgID.EVENT_GAME_ChangePosFly, ChangeFlyStartPos);

    private static void CallBackFun()
    {
        MessageManager.Inst.DispatchMsg(EventMsgID.EVENT_GAME_REFREUSERDATA);
        AudioManager.Inst.Play(GameAudio.Reward_Over);
    }

    private UICurrencyCollect AddLayout_NewAni(bool isSingle, Vector2 startPos)
    {
        m_IsSingle = isSingle;
        var layout = PoolManager.Inst.GameObjectSpawn(Paths.UIAniPath, UIManager.Inst.Canvas.Transform);
        rect = layout.Transform;
        rect.Stretch();

        // Above the counters, beneath every dialog.
        var counterLayer = Global.local_gameConfig.InternalVersion ? UILayer.TOP_UI : UILayer.BASE_UI;
        rect.SiblingIndex = (UILayerMgr.Inst.GetLayerTrans(counterLayer)?.SiblingIndex ?? 0) + 1;
        layout.Get<HorizontalLayout>().Enabled = !isSingle;

        var collect = layout.Get<UICurrencyCollect>();
        collect.SetUICurrencyCollect(this, startPos);
        PoolManager.Inst.GameObjectDespawn(Paths.UIAniPath, layout, collect.GetAniTime(), CallBackFun);
        MessageManager.Inst.AddListener(EventMsgID.EVENT_GAME_ChangePosFly, ChangeFlyStartPos);
        return collect;
    }
}
