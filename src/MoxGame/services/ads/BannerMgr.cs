using System.Collections;

namespace MoxGame;

/// <summary>The banner beside a dialog: picks its height and side, and moves the dialog out of its way.</summary>
public sealed class BannerMgr : ADBase
{
    private const string NoRules = "未初始化 Banner 播放规则 *********** 请调用ADMgr.AddBannerADPlayRuleListener()";

    /// <summary>The phone has reported a banner shown, and it has not been removed since.</summary>
    public static bool BannerIsShow;

    private readonly BannerAd m_BannerAd = new();
    private Routine? _panelShift;
    private BannerHeightType hideCurrent;
    private bool isLongBanner = true;
    private bool _isAskedFor;

    /// <summary>A banner is on screen or on its way there: a dialog may close before the phone's report.</summary>
    public bool HasBanner => BannerIsShow || _isAskedFor;

    public static int Banner_Height(BannerHeightType key) => BannerAd.CalBannerHeight(key);

    /// <inheritdoc cref="BannerAd.Init"/>
    public void LoadBanners() => m_BannerAd.Init();

    /// <summary>A view's request. The outputs are 0 and no side when it is refused.</summary>
    public void ShowBanner(
        BannerType bannerType,
        out int height,
        out BannerPos bannerPos,
        bool moveUI,
        Transform? bg,
        float SourcePosY,
        object?[] objs)
    {
        (height, bannerPos) = (0, BannerPos.None);

        // An earlier view's banner may cover this view's buttons, whatever becomes of this request.
        if (HasBanner)
        {
            HideBanner(isClean: true);
        }

        if (!GuideController.HasGuide || !OpenBanner || !MayPlay(objs, NoRules))
        {
            return;
        }

        RunClearRule(objs);
        Log.I(bannerType);
        if (NextKey(bannerType) is not { } key)
        {
            return;
        }

        height = Banner_Height(key);
        bannerPos = BannerAd.IsTopBanner(Global.gameConfig.cTopBannerRate.ToInt()) ? BannerPos.Top : BannerPos.Bottom;
        ShowOrLoad(key, bannerPos);
        Log.I("Banner的高度:::::  {0}", height);
        if (moveUI && bg is not null)
        {
            MoveUI(bg, SourcePosY, bannerPos);
        }
    }

    public void HideBanner(bool isClean) => HideBanner(hideCurrent, isClean);

    public void HideBanner(BannerHeightType key, bool isClean)
    {
        if (!GuideController.HasGuide)
        {
            return;
        }

        BannerIsShow = _isAskedFor = false;
        _panelShift?.Stop();
        if (isClean)
        {
            m_BannerAd.CleanBanner(key);
        }
        else
        {
            m_BannerAd.HideBanner(key);
        }
    }

    public void PlayTopBanner(BannerHeightType key, out int height)
    {
        height = Banner_Height(key);
        ShowOrLoad(key, BannerPos.Top);
    }

    public void PlayBottomBanner(BannerHeightType key, out int height)
    {
        height = Banner_Height(key);
        ShowOrLoad(key, BannerPos.Bottom);
    }

    public void PlayTopBanner(BannerHeightType key, bool isMove, Transform bg, float y)
    {
        if (ShowOrLoad(key, BannerPos.Top) && isMove)
        {
            MoveUI(bg, y, BannerPos.Top);
        }
    }

    public void PlayBottomBanner(BannerHeightType key, bool isMove, Transform bg, float y)
    {
        var side = ShowOrLoad(key, BannerPos.Bottom) ? BannerPos.Bottom : BannerPos.None;
        if (isMove)
        {
            MoveUI(bg, y, side);
        }
    }

    private static IEnumerator ShiftOnceShown(Transform bg, float y, BannerPos bannerPos)
    {
        yield return Wait.Until(static () => BannerIsShow);
        if (bannerPos == BannerPos.Top)
        {
            bg.SetAnchorsBottom();
        }
        else if (bannerPos == BannerPos.Bottom)
        {
            bg.SetAnchorsTop();
        }

        bg.AnchoredPosition = bg.AnchoredPosition with { Y = bannerPos == BannerPos.Bottom ? -y : y };
    }

    private BannerHeightType? NextKey(BannerType bannerType)
    {
        if (bannerType == BannerType.LongOrMid)
        {
            bannerType = isLongBanner ? BannerType.Long : BannerType.Mid;
            isLongBanner = !isLongBanner;
        }

        return bannerType switch
        {
            BannerType.Long => BannerHeightType.Long,
            BannerType.Mid => BannerHeightType.Mid,
            _ => null,
        };
    }

    /// <summary>False when no banner was ready, and one is loaded for a later request instead.</summary>
    private bool ShowOrLoad(BannerHeightType key, BannerPos side)
    {
        hideCurrent = key;
        if (!m_BannerAd.IsBannerReday(key))
        {
            m_BannerAd.loadBannerAd(key);
            return false;
        }

        _isAskedFor = true;
        if (side == BannerPos.Top)
        {
            m_BannerAd.ShowTopBanner(key);
        }
        else
        {
            m_BannerAd.ShowBottomBanner(key);
        }

        return true;
    }

    /// <summary>Puts the panel's centre at <paramref name="y"/> from the edge that is opposite the banner.</summary>
    private void MoveUI(Transform bg, float y, BannerPos bannerPos)
    {
        _panelShift?.Stop();
        _panelShift = Routine.Start(ShiftOnceShown(bg, y, bannerPos));
    }
}
