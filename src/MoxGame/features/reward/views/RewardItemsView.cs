using CollectType = MoxGame.UICurrencyCollect.CollectType;

namespace MoxGame.UI;

/// <summary>
/// Base of the views that pay a reward out. Opening credits it, but the counters only change when the currencies have
/// flown to them after closing.
/// </summary>
/// <param name="fxPath">The child that holds the particle burst.</param>
/// <param name="redSoundDelay">Seconds from the opening to the sound of red envelopes.</param>
public abstract class RewardItemsView(string fxPath, float redSoundDelay) : ViewBase
{
    protected readonly RewardViewUtil rewardViewUtil = new();

    /// <summary>Experience, coins and red envelopes, in this order.</summary>
    protected readonly List<RewardItem> rewardItems = [];

    private readonly RewardItemMgr rewardItemMgr = new();

    /// <summary>The reward on show.</summary>
    public RewardViewUtil.RewardData dataSend { get; private set; }

    protected Transform bg => Util["bg"].RectTrans;

    protected ParticleEmitter particleFx => Util[fxPath].Go.Require<ParticleEmitter>();

    public override void Hide(object? data)
    {
        particleFx.Stop(clear: true);
        ShowCollectAni();
        rewardItems.ForEach(item => item.Hide());
    }

    /// <summary>Has the balances redrawn in a second, without a fly-in.</summary>
    public virtual async Task RefeshData()
    {
        await Wait.Seconds(1);
        CurrencyManager.Inst.RefreshData();
    }

    protected override void InitChild()
    {
        Util["bg/parent/expItem"].Go.AddComponent<RewardExpItem>().Init(rewardItems);
        Util["bg/parent/coinItem"].Go.AddComponent<RewardDiamondItem>().Init(rewardItems);
        Util["bg/parent/redItem"].Go.AddComponent<RewardRedItem>().Init(rewardItems);
    }

    protected void ShowReward(RewardViewUtil.RewardData reward)
    {
        dataSend = reward;
        if (reward.Red != 0)
        {
            Delay(redSoundDelay, static () => AudioManager.Inst.Play(GameAudio.RewardRed));
        }
        else
        {
            AudioManager.Inst.Play(UIAduio.UI_GameReward);
        }

        Log.I("返回金币 -----   " + reward.Diamond);
        Log.I("返回红包 -----   " + reward.Red);
        Log.I("返回经验 -----   " + reward.exp);
        Log.I("测试获得的天降横财" + reward.tjhcNum);
        rewardViewUtil.ChangeData(reward, changeNow: false);
        RefreshViewData(reward.exp, reward.Diamond, reward.Red);
    }

    private void RefreshViewData(params int[] amounts)
    {
        foreach (var (item, amount) in rewardItems.Zip(amounts))
        {
            if (amount != 0)
            {
                item.RefreshData(amount);
                rewardItemMgr.AddItemData(item);
            }
        }

        rewardItemMgr.Show();
        particleFx.Play();
    }

    private void ShowCollectAni()
    {
        List<AniPra> flights = [];
        UIAniTools.ShowReward(flights, dataSend.exp, CollectType.Exp);
        UIAniTools.ShowReward(flights, dataSend.Diamond, CollectType.Diamond);
        UIAniTools.ShowReward(flights, dataSend.Red, CollectType.Red);
        UIAniTools.ShowReward(flights, (int)MathF.Round(dataSend.tjhcNum), CollectType.TJHC);
        UIAniTools.ShowReward(flights, dataSend.PotRed, CollectType.PotRed);
        UIAniTools.ShowReward(flights, dataSend.TxPotRed, CollectType.PotRed);
        UIAniTools.Inst.PlayUIAnimation(flights);
    }
}
