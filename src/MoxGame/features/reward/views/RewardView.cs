/*
 * Show credits and displays the reward through the base class, and Hide starts the fly-in from the
 * same dataSend. While isQuanPing is set, as a plain harvest does, Show starts no ads; Close
 * clears the flag after hiding the view.
 */
namespace MoxGame.UI;

/// <summary>The pop-up in which every ordinary reward ends.</summary>
[BindPrefab(RewardViewExtend.PATH)]
public sealed class RewardView() : RewardItemsView("bg/FX", redSoundDelay: 1.2f)
{
    /// <summary>Smaller pictures of the items, in their order, for when all three are shown.</summary>
    private static readonly string[] CompactSprites = ["SLJY", "SLJB", "SLHB"];

    private Sprite?[] _ownSprites = [];

    public Button _close => Util["bg/close"].Go.Require<Button>();

    public override void Show(object? data)
    {
        _close.Object.Active = false;
        if (!GlobalData.Inst.isQuanPing)
        {
            ADMgr.PlayBannerWithLongORMid(out _, out _, isMove: true, m_UISourcePos.Y, bg);
            ADMgr.PlayADInt();
        }

        // Other data, null included, becomes a reward of zeros, which shows no items.
        ShowReward(data is RewardViewUtil.RewardData reward ? reward : default);
        DebugExtend.LogE(dataSend.Walkthrough, "Walkthrough");
        // Must follow ShowReward, which activates just the items whose amount is not 0. SetSprites
        // then replaces the size given there with the compact picture's native size.
        if (rewardItems.TrueForAll(item => item.Object.Active))
        {
            SetSprites(CompactSprites.Select(Utils.GetSprite));
        }

        if (InterstitialAd.isInterstitialAdShow)
        {
            Delay(1, ShowCloseButton);
        }
        else
        {
            ShowCloseButton();
        }
    }

    public override void Hide(object? data)
    {
        base.Hide(data);
        _close.Object.Active = false;
        // Undoes the compact pictures, so that a next reward of one or two items shows the larger
        // ones.
        SetSprites(_ownSprites);
        if (GuideController.HasGuide)
        {
            rewardViewUtil.ExtraReward(dataSend);
        }

        ADMgr.HideBanner(true);
    }

    public void Close()
    {
        UIManager.Inst.HideView(RewardViewExtend.PATH);
        GlobalData.Inst.isQuanPing = false;
    }

    public void ShowCloseButton() => _close.Object.Active = true;

    protected override void InitChild()
    {
        base.InitChild();
        // Read after the base class has filled rewardItems; from an empty list, Hide would have
        // nothing to restore.
        _ownSprites = [.. rewardItems.Select(item => item.icon.Sprite)];
        _close.ButtonAction(Close, UIAduio.CloseBtn);
        SetUIParentListener(bg);
    }

    private void SetSprites(IEnumerable<Sprite?> sprites)
    {
        foreach (var (item, sprite) in rewardItems.Zip(sprites))
        {
            item.icon.Sprite = sprite;
            item.icon.SetNativeSize();
        }
    }
}
