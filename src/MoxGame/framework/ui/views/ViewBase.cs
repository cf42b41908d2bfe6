namespace MoxGame.UI;

/// <summary>
/// The base of every view and view part. A view binds its children in <see cref="InitChild"/> and fills them in
/// <see cref="Show"/>. Components of its direct children that are view parts are shown and hidden with it.
/// </summary>
public class ViewBase : HotComponent, IView
{
    // A finger that was tapping what lay here before must not land on the view that has just opened over it.
    private const float DeafAfterOpening = 0.3f;

    // Nor may a finger that goes on tapping after it has opened: the first tap it takes follows a rest.
    private const float PauseBeforeFirstTap = 0.5f;

    /// <summary>The panel that a banner pushes aside; every show and hide centres it again.</summary>
    public Transform? m_UIParentRectTrans;

    /// <summary>Where the template put the panel; y is its distance from the edge beside a banner.</summary>
    public Vector2 m_UISourcePos;

    public BannerPos bannerPosBase;

    /// <summary>Whether the open animation plays. <see cref="Init"/> takes it from the template.</summary>
    public bool ShowTweener = true;

    /// <summary>Whether the close animation plays. <see cref="Init"/> takes it from the template.</summary>
    public bool HideTweener;

    /// <summary>Hiding the view opens the next queued auto-open view.</summary>
    public bool AutoNextOpenView;

    private readonly PartList _parts = new();
    private Button? _closeBtn;
    private UIAnimation? _closing;
    private int _transition;

    public UiUtil Util => field ??= UiUtil.Of(Object);

    public UIAnimationMgr? UIAnimationMgr { get; private set; }

    /// <summary>True from the end of the open animation to the start of a hide.</summary>
    public bool IsUIAnimationComplete { get; private set; }

    /// <summary>True while the view animates away: hidden already, yet still on screen.</summary>
    public bool IsClosing => _closing is not null;

    public float HideDailyTime { get; set; }

    public int Times { get; set; }

    public int UpdateTimes => 0;

    protected bool InitData { get; private set; }

    public static void ShowSwitchCloseBtn(SceneObject a, SceneObject b, bool show) =>
        (a.Active, b.Active) = (show, !show);

    public Transform GetTrans() => Transform;

    public Button? GetCloseBtn() => _closeBtn;

    public void Reacquire()
    {
        foreach (var child in Transform.Children)
        {
            _parts.Add(
                child.GetComponent<IViewInit>(),
                child.GetComponent<IViewShow>(),
                child.GetComponent<IViewHide>(),
                child.GetComponent<IViewUpdate>());
        }

        _parts.Init();
    }

    public virtual void Init()
    {
        if (InitData)
        {
            return;
        }

        UIAnimationMgr ??= new UIAnimationMgr(Transform, SetAnimation);
        InitChild();
        Reacquire();
        InitData = true;
    }

    public void BaseShow(object? data = null)
    {
        // Otherwise the end of the close animation would switch off the view that has just been shown again.
        FinishClose();
        Object.Active = true;
        var group = Object.Get<CanvasGroup>();
        (group.Interactable, group.PauseBeforePress) = (false, PauseBeforeFirstTap);
        CentrePanel();
        PlayOpenAnimation(++_transition).Forget();
        _parts.Show(data);
        UpdateFun();
        Show(data);
    }

    public void BaseHide(object? data = null)
    {
        _transition++;
        HideDailyTime = 0;
        IsUIAnimationComplete = false;
        _parts.Hide(data);
        CentrePanel();
        if (!Object.Active || IsClosing)
        {
            return;
        }

        BeginClose();
        Hide(data);
        if (AutoNextOpenView)
        {
            ComingAutoOpenViewUtil.OpenView();
        }
    }

    public virtual void UpdateFun() => _parts.Update();

    /// <summary>Fills the view from the data given to <see cref="UIManager.ShowView"/>.</summary>
    public virtual void Show(object? data) { }

    /// <summary>Runs when an active view is hidden.</summary>
    public virtual void Hide(object? data) { }

    public void SetUIParentListener(Transform bg)
    {
        m_UIParentRectTrans = bg;
        m_UISourcePos = bg.AnchoredPosition;
        DebugExtend.LogI(m_UISourcePos, "Banner Parent ********  ");
    }

    /// <summary>Binds the close button. Without an action it hides the view, behind the view manager's back.</summary>
    public void SetCloseBtnListener(
        Button? button,
        Action? action = null,
        bool useDefaultAudio = true,
        bool isScale = true,
        object? CustomizeAduio = null)
    {
        if (button is not null)
        {
            _closeBtn = button;
            button.ButtonAction(action ?? (() => BaseHide()), useDefaultAudio, isScale, CustomizeAduio);
        }
    }

    /// <summary>The same with a sound of its own.</summary>
    public void SetCloseBtnListener(Button? button, UIAduio sound, Action? action = null) =>
        SetCloseBtnListener(button, action, useDefaultAudio: false, CustomizeAduio: sound);

    /// <summary>Looks up and wires the children, once.</summary>
    protected virtual void InitChild() { }

    private void SetAnimation(bool show, bool hide) => (ShowTweener, HideTweener) = (show, hide);

    private void CentrePanel() => m_UIParentRectTrans?.Centre();

    private async Task PlayOpenAnimation(int transition)
    {
        var opening = 0f;
        if (ShowTweener && UIAnimationMgr?.ShowAni is { } animation)
        {
            animation.PlayAnimation();
            opening = animation.AnimationDuration;
            await Wait.RealSeconds(opening);
        }

        // A hide or another show in the meantime has made this wait stale.
        IsUIAnimationComplete |= transition == _transition;
        if (opening < DeafAfterOpening)
        {
            await Wait.RealSeconds(DeafAfterOpening - opening);
        }

        if (transition == _transition)
        {
            Object.Get<CanvasGroup>().Interactable = true;
        }
    }

    private void BeginClose()
    {
        if (!HideTweener || UIAnimationMgr is not { HideAni: { } animation, initPos: var restingPlace })
        {
            Object.Active = false;
            return;
        }

        // The view stays on screen while it animates away, but a tap on it then must do nothing, and a tap through it
        // must reach what lies beneath, such as the button that opens it again.
        var group = Object.Get<CanvasGroup>();
        group.Interactable = group.BlocksPointer = false;
        HideDailyTime = animation.AnimationDuration;
        _closing = animation;
        animation.finishCallBack = () => EndClose(animation.Transform, restingPlace);
        animation.PlayAnimation();
    }

    private void FinishClose()
    {
        if (_closing is { } animation)
        {
            animation.Finish();

            // The animation cannot finish once something else has switched it off.
            if (IsClosing)
            {
                EndClose(animation.Transform, UIAnimationMgr!.initPos);
            }
        }
    }

    private void EndClose(Transform animated, Vector2 restingPlace)
    {
        _closing = null;
        Object.Get<CanvasGroup>().BlocksPointer = true;
        var closed = animated.Parent?.Object ?? Object;
        if (UILayerConfig.Named(closed.Name) != UILayer.COUNT)
        {
            Log.E("动画组件设置错误 ！！！！！，请检查" + Object.Name);
            closed = Object;
        }

        closed.Active = false;
        animated.AnchoredPosition = restingPlace;
    }
}
