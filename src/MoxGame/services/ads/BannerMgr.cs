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

    /// <summary>The panel moved out of the banner's way, which goes back to the middle when the banner goes.</summary>
    private Transform? _shifted;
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
            MoveUI(bg, SourcePosY, bannerPos, height);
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
        PutPanelBack();
        if (isClean)
        {
            m_BannerAd.CleanBanner(key);
        }
        else
        {
            m_BannerAd.HideBanner(key);
        }
    }

    /// <summary>The player has closed the banner: the dialog beside it goes back to the middle.</summary>
    public void Closed()
    {
        BannerIsShow = _isAskedFor = false;
        PutPanelBack();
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
            MoveUI(bg, y, BannerPos.Top, Banner_Height(key));
        }
    }

    public void PlayBottomBanner(BannerHeightType key, bool isMove, Transform bg, float y)
    {
        var side = ShowOrLoad(key, BannerPos.Bottom) ? BannerPos.Bottom : BannerPos.None;
        if (isMove)
        {
            MoveUI(bg, y, side, Banner_Height(key));
        }
    }

    /// <summary>How far the panel and its parts, such as the ribbon over it, reach from its centre at full size.</summary>
    private static float Reach(Transform bg)
    {
        var (centre, scale, reach) = (bg.Position.Y, MathF.Max(bg.Scale.Y, 0.01f), bg.Size.Y / 2);
        foreach (var part in bg.Children)
        {
            if (part.Object.Active)
            {
                var rect = part.WorldRect;
                reach = MathF.Max(reach, MathF.Max(rect.Max.Y - centre, centre - rect.Min.Y) / scale);
            }
        }

        return reach;
    }

    private IEnumerator ShiftOnceShown(Transform bg, float y, BannerPos bannerPos, int height)
    {
        yield return Wait.Until(static () => BannerIsShow);

        // A panel that clears the banner where it is stays there, so that its buttons are where the player knows them.
        if (bannerPos == BannerPos.None || Reach(bg) + MathF.Abs(bg.Position.Y) <= Screen.Height / 2f - height)
        {
            yield break;
        }

        _shifted = bg;
        if (bannerPos == BannerPos.Top)
        {
            bg.SetAnchorsBottom();
        }
        else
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

    /// <summary>
    /// Puts the panel's centre at <paramref name="y"/> from the edge that is opposite the banner, unless it clears the
    /// banner where it is.
    /// </summary>
    private void MoveUI(Transform bg, float y, BannerPos bannerPos, int height)
    {
        PutPanelBack();
        _panelShift = Routine.Start(ShiftOnceShown(bg, y, bannerPos, height));
    }

    private void PutPanelBack()
    {
        _panelShift?.Stop();
        _shifted?.Centre();
        _shifted = null;
    }
}
