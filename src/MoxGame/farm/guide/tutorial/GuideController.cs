namespace MoxGame;

/// <summary>
/// The tutorial. Its object covers the views and takes every tap, so the player only ever presses the guide button,
/// which lies over the thing pointed at; the step then does what that thing would have done.
/// </summary>
public sealed partial class GuideController : ComponentSingleton<GuideController>
{
    /// <summary>The server's count for a player who has made the first withdrawal.</summary>
    public const int Withdrawn = 3;

    /// <summary><see cref="Withdrawn"/> when the tutorial was resumed from there.</summary>
    public int step;

    /// <summary>Whether the main tutorial is finished.</summary>
    public static bool HasGuide => Global.userData.cUserData.gMainTaskProgress == 1;

    public static bool HasWindfall => Global.userData.sUserData.checkJbpTjhcShowUser.ToInt() == 1;

    public static bool HasPiggyBank => Global.userData.sUserData.checkPotShowUser.ToInt() == 1;

    public GuideView guideView => field ??= new GuideView(this);

    /// <summary>The running step has taken too long.</summary>
    public bool GuideTimeOut { get; set; }

    private CanvasGroup GuideTipViewCanvasGroup => field ??= Transform.Require<CanvasGroup>("Welcome");

    private Button GOBtn => field ??= Transform.Require<Button>("Welcome/bg/GO");

    /// <summary>Opens the tutorial at the point that the server's count of the player's progress stands for.</summary>
    public void Init(int newUserCount)
    {
        // Tips have to stay readable, and a server's pop-up has to be answered before anything else.
        Transform.SiblingIndex = UILayerMgr.Inst.GetLayerTrans(UILayer.TIP_UI)?.SiblingIndex ?? int.MaxValue;
        InitComponent();
        Veil.Shade = guidanceController.Color;
        step = newUserCount == Withdrawn ? Withdrawn : 0;
        ShowWelcome(StartOf(newUserCount));
        GOBtn.ButtonAction(() =>
        {
            GuideTipViewCanvasGroup.Object.Active = false;
            guideView.GuideFun();
        });
    }

    /// <summary>Shows the welcome panel, whose button runs the step.</summary>
    public void ShowWelcome(GuideID first)
    {
        guideView.m_GuideIndex = (int)first;
        GuideTipViewCanvasGroup.Object.Active = true;
    }

    /// <summary>Moves a view's give-up button above the mask, where it can be tapped.</summary>
    public void Lift(Image giveUp) => giveUp.Transform.SetParent(Transform, keepWorldPosition: true);

    /// <summary>Finishes the tutorial, and makes the first saves.</summary>
    public void GuideOver(bool isDes)
    {
        if (HasGuide)
        {
            return;
        }

        Global.userData.cUserData.gMainTaskProgress = 1;
        Object.Destroy();
        DataSaveUtil.SetLoginTime();
        DataSaveUtil.SaveLocalGameData();
        DataSaveUtil.SaveGameData();
    }

    protected override void OnFrame() => guideView.KeepTipOnScreen();

    protected override void OnDestroy()
    {
        guideView.StopListening();
        RestoreVeils();
        Veil.Shade = null;
        base.OnDestroy();
    }

    private static GuideID StartOf(int newUserCount) => newUserCount switch
    {
        1 => GuideID.GUIDE_SetPos,
        2 => GuideID.GUIDE_CLICK_CLOSEREWARD,
        Withdrawn when HasPiggyBank && Global.userData.sUserData.checkJbpTjhcShowUser.ToInt() == 0 =>
            GuideID.GUIDE_CloseRule,
        Withdrawn => GuideID.GUIDE_CLICK_COLLECTMONEY,
        4 => GuideID.GUIDE_CLICK_CLOSEREWARDGAOJI,
        _ => GuideID.GUIDE_Requst2000,
    };
}
