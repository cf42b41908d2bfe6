namespace MoxGame;

/// <summary>Base of the groups of steps. A step acts at once, and a follow-up points at the next target later.</summary>
public abstract class GuideSteps : IGuide
{
    public required GuideCenter I_mcenter { get; set; }

    protected static UIManager Views => UIManager.Inst;

    protected static GameView Farm => Views.GetViwePrefab<GameView>(GameViewExtend.PATH)
        ?? throw new InvalidOperationException("The tutorial runs on the farm.");

    protected GuideController Controller => I_mcenter.Controller;

    protected GuideView Driver => Controller.guideView;

    public abstract void RegisterGuide(GuideCenter center);

    /// <summary>Makes a step of an action that needs no waiting for.</summary>
    protected static GuideHandler AtOnce(Action step) => guideMsg =>
    {
        Log.I(guideMsg);
        step();
        return Task.FromResult(true);
    };

    /// <summary>The view, if it is open.</summary>
    protected static T? Shown<T>(string path) where T : class =>
        Views.IsShow(path) ? Views.GetViwePrefab<T>(path) : null;

    protected static void Hide(params string[] paths) => Array.ForEach(paths, path => Views.HideView(path));

    protected static void ShowEnd() => Views.ShowView(GuideEndViewExtend.PATH);

    /// <summary>Does something once the views have had time to settle, unless the tutorial is over by then.</summary>
    protected void After(float seconds, Action followUp) => Driver.Start(async () =>
    {
        await Wait.Seconds(seconds);
        if (Controller.Exists())
        {
            followUp();
        }
    });

    /// <summary>Points at a target. Where there is none to tap, the step that its tap would run goes ahead.</summary>
    protected void PointAfter(float seconds, Func<Component?> findTarget) => After(seconds, () =>
    {
        if (findTarget() is { Object.ActiveInHierarchy: true } target)
        {
            // A late reward has been credited, and nothing else would close its view.
            if (target.Object.GetComponentInParent<RewardView>() is null)
            {
                Hide(RewardViewExtend.PATH);
            }

            Controller.SetGuideBtnPos(target.Transform);
        }
        else
        {
            Driver.GuideFun();
        }
    });

    /// <summary>Points at the reward view's button. A reward of nothing opens no view, and is passed over.</summary>
    protected void DailyClose(float seconds) =>
        PointAfter(seconds, static () => Shown<RewardView>(RewardViewExtend.PATH)?._close);
}
