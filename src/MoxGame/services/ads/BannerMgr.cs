using System.Collections;

namespace MoxGame;

/// <summary>
/// The banner beside a dialog: picks its height and side, and moves the dialog out of its way. A dialog follows the
/// banner when a later request replaces it with a taller or a shorter one.
/// </summary>
public sealed class BannerMgr : ADBase
{
    private const string NoRules = "未初始化 Banner 播放规则 *********** 请调用ADMgr.AddBannerADPlayRuleListener()";

    /// <summary>How far a panel that slides for a banner keeps from it and from the screen's other edge.</summary>
    private const float Clearance = 24;

    /// <summary>The phone has reported a banner shown, and it has not been removed since.</summary>
    public static bool BannerIsShow;

    private readonly BannerAd m_BannerAd = new();

    /// <summary>
    /// The panels of the open dialogs that keep out of the banner's way, each with its centre's distance from the edge
    /// opposite the banner. They go back to the middle when the banner goes.
    /// </summary>
    private readonly List<(Transform Panel, float Y)> _beside = [];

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
        if (moveUI && bg is not null)
        {
            KeepBeside(bg, SourcePosY);
        }

        // An earlier view's banner may cover this view's buttons, whatever becomes of this request. The dialogs that
        // are still open stay beside the banner that replaces it.
        if (HasBanner && GuideController.HasGuide)
        {
            RemoveBanner(hideCurrent, isClean: true, forget: false);
        }

        if (!GuideController.HasGuide || !OpenBanner || !MayPlay(objs, NoRules))
        {
            _beside.Clear();
            return;
        }

        RunClearRule(objs);
        Log.I(bannerType);
        if (NextKey(bannerType) is not { } key)
        {
            _beside.Clear();
            return;
        }

        height = Banner_Height(key);
        bannerPos = BannerAd.IsTopBanner(Global.gameConfig.cTopBannerRate.ToInt()) ? BannerPos.Top : BannerPos.Bottom;
        ShowOrLoad(key, bannerPos);
        Log.I("Banner的高度:::::  {0}", height);
        MoveUI(bannerPos, height);
    }

    public void HideBanner(bool isClean) => HideBanner(hideCurrent, isClean);

    public void HideBanner(BannerHeightType key, bool isClean)
    {
        if (GuideController.HasGuide)
        {
            RemoveBanner(key, isClean, forget: true);
        }
    }

    /// <summary>The player has closed the banner: the dialog beside it goes back to the middle.</summary>
    public void Closed()
    {
        BannerIsShow = _isAskedFor = false;
        PutPanelsBack(forget: true);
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
            KeepBeside(bg, y);
            MoveUI(BannerPos.Top, Banner_Height(key));
        }
    }

    public void PlayBottomBanner(BannerHeightType key, bool isMove, Transform bg, float y)
    {
        var side = ShowOrLoad(key, BannerPos.Bottom) ? BannerPos.Bottom : BannerPos.None;
        if (isMove)
        {
            KeepBeside(bg, y);
            MoveUI(side, Banner_Height(key));
        }
    }

    /// <summary>
    /// Where a panel's centre goes, as its distance from the edge opposite a banner of that height: at the distance
    /// that its template gives, unless it would then reach under the banner; then just clear of the banner, or halfway
    /// between the banner and the edge where it cannot keep clear of both.
    /// </summary>
    /// <param name="near">How far the panel reaches from its centre towards the banner.</param>
    /// <param name="far">How far it reaches towards the opposite edge.</param>
    internal static float Place(float y, float near, float far, int height)
    {
        var free = Screen.Height - height;
        if (y + near <= free)
        {
            return y;
        }

        var slid = free - Clearance - near;
        return slid >= far + Clearance ? slid : (free - near + far) / 2;
    }

    /// <summary>How far the panel and its parts, such as the ribbon over it, reach up and down at full size.</summary>
    private static (float Up, float Down) Reach(Transform bg)
    {
        var (centre, scale) = (bg.Position.Y, MathF.Max(bg.Scale.Y, 0.01f));
        var (up, down) = (bg.Size.Y / 2, bg.Size.Y / 2);
        foreach (var part in bg.Children)
        {
            if (part.Object.Active)
            {
                var rect = part.WorldRect;
                up = MathF.Max(up, (rect.Max.Y - centre) / scale);
                down = MathF.Max(down, (centre - rect.Min.Y) / scale);
            }
        }

        return (up, down);
    }

    private static void Shift(Transform bg, float y, BannerPos bannerPos, int height)
    {
        var (up, down) = Reach(bg);

        // A panel that clears the banner where it is stays there, so that its buttons are where the player knows them.
        if (MathF.Max(up, down) + MathF.Abs(bg.Position.Y) <= Screen.Height / 2f - height)
        {
            return;
        }

        if (bannerPos == BannerPos.Top)
        {
            bg.SetAnchorsBottom();
            bg.AnchoredPosition = bg.AnchoredPosition with { Y = Place(y, up, down, height) };
        }
        else
        {
            bg.SetAnchorsTop();
            bg.AnchoredPosition = bg.AnchoredPosition with { Y = -Place(y, down, up, height) };
        }
    }

    private IEnumerator ShiftOnceShown(BannerPos bannerPos, int height)
    {
        yield return Wait.Until(static () => BannerIsShow);
        if (bannerPos == BannerPos.None)
        {
            yield break;
        }

        foreach (var (panel, y) in _beside)
        {
            Shift(panel, y, bannerPos, height);
        }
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

    /// <summary>Moves the panels beside the banner out of its way, once it is shown, unless they clear it.</summary>
    private void MoveUI(BannerPos bannerPos, int height)
    {
        _panelShift?.Stop();
        _panelShift = Routine.Start(ShiftOnceShown(bannerPos, height));
    }

    private void KeepBeside(Transform bg, float y)
    {
        _beside.RemoveAll(each => each.Panel == bg || !each.Panel.Object.ActiveInHierarchy);
        _beside.Add((bg, y));
    }

    private void RemoveBanner(BannerHeightType key, bool isClean, bool forget)
    {
        BannerIsShow = _isAskedFor = false;
        PutPanelsBack(forget);
        if (isClean)
        {
            m_BannerAd.CleanBanner(key);
        }
        else
        {
            m_BannerAd.HideBanner(key);
        }
    }

    private void PutPanelsBack(bool forget)
    {
        _panelShift?.Stop();
        foreach (var (panel, _) in _beside)
        {
            panel.Centre();
        }

        if (forget)
        {
            _beside.Clear();
        }
        else
        {
            _beside.RemoveAll(static each => !each.Panel.Object.ActiveInHierarchy);
        }
    }
}
