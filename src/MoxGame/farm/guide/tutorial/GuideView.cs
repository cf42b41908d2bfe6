namespace MoxGame;

/// <summary>The tutorial's driver: a tap on the guide button runs the current step and moves the index on.</summary>
public sealed partial class GuideView
{
    private const string ProgressKey = "TASKPROGRESS";

    private readonly GuideController _controller;
    private readonly Button guideBtn;
    private readonly Image guideImg;

    public GuideView(GuideController controller)
    {
        _controller = controller;
        guideBtn = controller.Transform.Require<Button>("GuideBtn");
        guideImg = guideBtn.Object.Require<Image>();
        tipMsg = guideBtn.Transform.Require<Text>("tipmsg");
        _bubble = guideBtn.Transform.Require<CanvasGroup>("bubble");
        _box = _bubble.Transform.Require("box");
        _chick = _bubble.Transform.Require("chick");
        _tail = _bubble.Transform.Require("tail");
        _boxSize = _box.Size;
        guideCenter = new GuideCenter(controller);
    }

    public GuideCenter guideCenter { get; }

    /// <summary>The step that the next tap runs.</summary>
    public int m_GuideIndex { get; set; }

    public void Init()
    {
        InitInitMsg();
        guideBtn.ButtonAction(GuideFun);
        MessageManager.Inst.AddListener(EventMsgID.EVENT_GUIDE_FRESHTIPMSG, RefreshTipMsg);
        MessageManager.Inst.AddListener(EventMsgID.EVENT_GUIDE_FRESHTIPTEXT, ClearTipMsg);
        tipMsg.Value = "";
        Lock();
    }

    public void StopListening()
    {
        MessageManager.Inst.RemoveListener(EventMsgID.EVENT_GUIDE_FRESHTIPMSG, RefreshTipMsg);
        MessageManager.Inst.RemoveListener(EventMsgID.EVENT_GUIDE_FRESHTIPTEXT, ClearTipMsg);
    }

    /// <summary>Runs the current step, for a tap or in place of one.</summary>
    public void GuideFun()
    {
        _controller.GuideTimeOut = HttpRoutine.isSuccess = false;
        Lock();
        if (m_GuideIndex < (int)GuideID.COUNT)
        {
            Start(ClickGuideBtn);
        }
    }

    /// <summary>Lets a step or its follow-up run on. If it throws, the spotlight comes back for another tap.</summary>
    public void Start(Func<Task> work)
    {
        Watch().Forget();

        async Task Watch()
        {
            try
            {
                await work();
            }
            catch when (_controller.Exists())
            {
                _controller.RefreshMask();
                throw;
            }
        }
    }

    /// <inheritdoc cref="Start(Func{Task})"/>
    public void Start(Action work) => Start(() =>
    {
        work();
        return Task.CompletedTask;
    });

    /// <summary>Takes the spotlight, the hand and the tip away until something is pointed at again.</summary>
    public void Lock()
    {
        _controller.HideGuideInAlpha();
        SetTipAlpha(0);
        ChangeGuideBtn_Interactable(false);
    }

    /// <summary>Makes a step the next one, with the tip that leads to it.</summary>
    public void JumpTo(GuideID step)
    {
        Lock();
        m_GuideIndex = (int)step;
        KeyValueStore.SetInt(ProgressKey, m_GuideIndex);
        MessageManager.Inst.DispatchMsg(EventMsgID.EVENT_GUIDE_FRESHTIPMSG, guideCenter.GetTipMsg(m_GuideIndex - 1));
    }

    public void ChangeGuideBtn_Interactable(bool enabled)
    {
        guideBtn.Interactable = guideImg.Hittable = enabled;
        if (!enabled)
        {
            _controller.HideGuideTips();
        }
    }

    private async Task ClickGuideBtn()
    {
        var success = await RefreshTipsMsg();
        guideImg.ChangeColorAlaph(0);
        if (success)
        {
            KeyValueStore.SetInt(ProgressKey, ++m_GuideIndex);
        }

        if (m_GuideIndex >= (int)GuideID.COUNT)
        {
            _controller.HideMask();
            _controller.GuideOver(false);
            if (Global.userData.sUserData.checkFloatWindowShow.ToInt() == 1)
            {
                Game2AsBridge.RequestPermission();
            }
        }
    }

    private async Task<bool> RefreshTipsMsg()
    {
        var success = await guideCenter.DisGuide((GuideID)m_GuideIndex, guideCenter.GetTipMsg(m_GuideIndex));

        // A step that stays is tapped again, so the tip that led to it is still the right one.
        if (success)
        {
            RefreshTipMsg(guideCenter.GetTipMsg(m_GuideIndex));
        }

        return success;
    }
}
