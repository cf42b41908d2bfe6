namespace MoxGame;

/// <summary>Nudges an idle player with a hint every ten seconds, and an offer every thirty.</summary>
public sealed class AutoGuide
{
    private const float totalTIme = 10;
    private const float _autoShowViewTotalTime = 30;

    private GuideTipAniContro? guideImage;
    private AutoGuideClick autoGuideClick;
    private float currentTime;
    private float _autoShowViewTime;

    /// <summary>Whether a view lies over the farm.</summary>
    public static bool IsShow()
    {
        foreach (var (path, _) in UIManager.Inst.views)
        {
            if (path != GameViewExtend.PATH && UIManager.Inst.IsShow(path))
            {
                return true;
            }
        }

        return false;
    }

    public void Init()
    {
        var hand = LoadManager.Inst.LoadPrefabAndInstantiate(Paths.GuideTip, UIManager.Inst.Canvas.Transform);
        if (hand is not null)
        {
            guideImage = hand.Require<GuideTipAniContro>();
            autoGuideClick = new AutoGuideClick(GuideClickType.UnlockLandClick, guideImage);
            ObservableMgr.RegisterRefreshUpdateFun(UpdateData);
        }
    }

    private void UpdateData()
    {
        if (!GuideController.HasGuide)
        {
            return;
        }

        if (UIClickHelper.IsClickPointInUI(isTouch: true))
        {
            SetCurrentTime();
        }

        AddAutoClickTime();
        AddAutoShowVIewTime();
    }

    private void SetCurrentTime()
    {
        currentTime = _autoShowViewTime = 0;
        guideImage?.DoFade();
    }

    private void AddAutoClickTime()
    {
        // The hand is drawn above every view, where it would seem to point at a part of that view.
        if (HasRunOut(ref currentTime, totalTIme) && !IsShow())
        {
            autoGuideClick.AutoSeclet();
        }
    }

    private void AddAutoShowVIewTime()
    {
        if (HasRunOut(ref _autoShowViewTime, _autoShowViewTotalTime))
        {
            ShowAutoView();
        }
    }

    private void ShowAutoView()
    {
        if (Global.IsInitAnimals && !IsShow())
        {
            guideImage?.DoFade();
            GameViewTool.Inst.ShowAutoView();
        }
    }

    /// <summary>Counts this frame, and starts again at the limit.</summary>
    private static bool HasRunOut(ref float seconds, float limit)
    {
        seconds += Time.Delta;
        if (seconds < limit)
        {
            return false;
        }

        seconds = 0;
        return true;
    }
}
