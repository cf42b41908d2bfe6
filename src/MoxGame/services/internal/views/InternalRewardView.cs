using CollectType = MoxGame.UICurrencyCollect.CollectType;

namespace MoxGame.UI;

/// <summary>Pays out a reward in the internal build and shows the video's eCPM. A tap anywhere closes it.</summary>
[BindPrefab(InternalRewardViewExtend.PATH)]
public class InternalRewardView : ViewBase
{
    private readonly RewardViewUtil viewUtil = new(new InternalRewardViewData());
    private readonly RewardItemMgr rewardItemMgr = new();
    private readonly List<RewardItem> rewardItems = [];
    private RewardViewUtil.RewardData m_rewardData;

    private RewardItem expItem => field ??= Util["bg/parent/expItem"].Go.AddComponent<RewardExpItem>();

    private RewardItem diamondItem => field ??= Util["bg/parent/coinItem"].Go.AddComponent<RewardDiamondItem>();

    private RewardItem redItem => field ??= Util["bg/parent/redItem"].Go.AddComponent<RewardRedItem>();

    private ParticleEmitter particleFx => field ??= Transform.Require<ParticleEmitter>("FX");

    public override void Show(object? data)
    {
        ADMgr.HideBanner(true);
        ShowReward(data);
        viewUtil.InternalRewardViewShow(new(this, BannerType.LongOrMid));
    }

    public override void Hide(object? data)
    {
        particleFx.Stop(clear: true);
        rewardItems.ForEach(item => item.Hide());
        if (BannerMgr.BannerIsShow)
        {
            ADMgr.HideBanner(true);
        }

        if (m_rewardData.Red > 0)
        {
            AudioManager.Inst.Play(GameAudio.RewardRed);
        }
    }

    /// <summary>Shows the kept amounts again, without crediting them.</summary>
    public void Load_Fx() => RefreshViewData(m_rewardData.exp, m_rewardData.Red, m_rewardData.Diamond);

    public void Close()
    {
        if (IsUIAnimationComplete)
        {
            UIManager.Inst.HideView(InternalRewardViewExtend.PATH);
        }
    }

    /// <summary>Flies the kept amounts to their counters.</summary>
    public void ShowCollectAni()
    {
        List<AniPra> flights = [];
        UIAniTools.ShowReward(flights, m_rewardData.exp, CollectType.Exp);
        UIAniTools.ShowReward(flights, m_rewardData.Diamond, CollectType.Diamond);
        UIAniTools.ShowReward(flights, m_rewardData.Red, CollectType.Red);
        if (Global.userData.sUserData.checkJbpTjhcShowUser.ToInt() == 1)
        {
            UIAniTools.ShowReward(flights, m_rewardData.PotRed, CollectType.PotRed);
        }

        UIAniTools.Inst.PlayUIAnimation(flights);
    }

    protected override void InitChild()
    {
        InitItem();
        Object.AddComponent<UIEventAction>().RegisterClickListener(Close);
        SetUIParentListener(Util["bg"].RectTrans);
        SetCloseBtnListener(Util["bg/close"].Btn);
    }

    private void InitItem()
    {
        expItem.Init(rewardItems);
        diamondItem.Init(rewardItems);
        redItem.Init(rewardItems);
    }

    private void ShowReward(object? data)
    {
        m_rewardData = data is RewardViewUtil.RewardData reward ? reward : default;
        Util["bg/ECPMText"].SetText("Ecpm: " + m_rewardData.AE.ToSelfString());
        viewUtil.ChangeData(m_rewardData, changeNow: true);
        Load_Fx();
    }

    private void RefreshViewData(int exp, int Red, int Diamond)
    {
        AddItem(exp, expItem);
        AddItem(Red, redItem);
        AddItem(Diamond, diamondItem);
        rewardItemMgr.Show();
        particleFx.Play();
    }

    private void AddItem(int reward, RewardItem item)
    {
        if (reward != 0)
        {
            item.RefreshData(reward);
            rewardItemMgr.AddItemData(item);
        }
    }
}
