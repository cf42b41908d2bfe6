/*
 * Switches the row between hidden, arrow, waiting icon and failure text. The visible states first
 * go through Appear, which turns the row on and settles the icons, and then through Say, which
 * settles the two texts.
 */
namespace MoxGame;

/// <summary>The chip list's tip row, which says that the list is loading or has failed to.</summary>
public sealed class UpdateIconItem : Component
{
    public Text? mText;
    public Text? mFailTex;
    public SceneObject? mArrow;
    public SceneObject? mWaitingIcon;

    public void SetUpdateTipMsg(string message) => Say(mText, mFailTex, message);

    public void SetFailTipMsg(string message) => Say(mFailTex, mText, message);

    public void LoadNone() => Object.Active = false;

    public void Loaded() => Object.Active = false;

    public void LoadWaitRelease()
    {
        Appear(with: mArrow);
        SetUpdateTipMsg("Release to Load More");
    }

    public void LoadWait()
    {
        Appear(with: mWaitingIcon);
        SetUpdateTipMsg("加载中 ...");
    }

    public void LoadFail()
    {
        Appear(with: null);
        SetFailTipMsg("加载失败 ...");
    }

    private static void Say(Text? shown, Text? hidden, string message)
    {
        // The two texts take turns; without this an earlier failure message would stay beside the
        // loading one.
        hidden?.Object.Active = false;
        shown?.Object.Active = true;
        shown?.Value = message;
    }

    /// <summary>
    /// Leaves on only the icon passed in; null matches neither and turns both off, as the failure
    /// state needs.
    /// </summary>
    private void Appear(SceneObject? with)
    {
        Object.Active = true;
        mArrow?.Active = with == mArrow;
        mWaitingIcon?.Active = with == mWaitingIcon;
    }
}
