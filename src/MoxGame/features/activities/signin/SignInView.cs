namespace MoxGame.UI;

/// <summary>The seven-day sign-in calendar, turned to the day that is next.</summary>
[BindPrefab(SignInViewExtend.PATH)]
public sealed class SignInView : ViewBase
{
    private const string ContentPath = "parent/SignList/Viewport/Content";

    // Where the row of cells stands so that each day is in the middle.
    private static readonly Dictionary<int, float> sevenDayPosDic = new()
    {
        [0] = 288,
        [1] = -113,
        [2] = -520,
        [3] = -932,
        [4] = -1328,
        [5] = -1734,
        [6] = -2130,
    };

    public SignInUtil signInUtil { get; } = new();

    public void CloseSign() => UIManager.Inst.HideView(SignInViewExtend.PATH);

    protected override void InitChild()
    {
        Util["parent/WatchAD"].AddButtonClick(signInUtil.ADFun);
        Util["parent/Close"].AddButtonClick(CloseSign, UIAduio.CloseBtn);
        var content = Util[ContentPath].RectTrans;
        signInUtil.InitSignIn(content, SignInViewExtend.PATH, sevenDayPosDic);

        // The frame goes round the day that is now in the middle, and scrolls with it.
        var today = content.Require("today");
        today.LocalPosition = today.LocalPosition with { X = -content.LocalPosition.X };
        signInUtil.InitItem(Util[ContentPath + "/Item1"].Go);
        AutoNextOpenView = true;
    }
}
