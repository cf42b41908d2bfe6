/*
 * Carries one pop-up from its data to the widgets that a view passes in. ShowPopUpWin has to come
 * first, because it stores the data that the setters and HasWayOut read; the setters do not depend
 * on one another. HidePopWin ends the showing by releasing the button listeners and lowering
 * IsShow, which is static and so shared by all instances. Null data is accepted and leaves the
 * title and the ban time hidden.
 */
using System.Globalization;

namespace MoxGame;

/// <summary>Fills the parts of a pop-up view from the server's content.</summary>
public sealed class PopUpWin
{
    private PopUpData? m_PopUpData;
    private GeneratorBtns? generatorBtns;

    public static string PopUpWinPath { get; private set; } = "";

    /// <summary>True while a pop-up is open; no banner is shown then.</summary>
    public static bool IsShow { get; private set; }

    /// <summary>Whether one of the pop-up's own buttons closes it or quits.</summary>
    public bool HasWayOut =>
        Buttons.Exists(entry => entry.type is PopUpData.ButtonsData.Exit or PopUpData.ButtonsData.GoOn);

    /// <summary>
    /// Without data the list is empty, so HasWayOut is false and the window keeps its own close
    /// button.
    /// </summary>
    private List<PopUpData.ButtonsData> Buttons =>
        m_PopUpData?.contentData.GetButtonsData(m_PopUpData.buttonList) ?? [];

    public static void SetWinViewPath(string path) => PopUpWinPath = path;

    public void ShowPopUpWin(PopUpData? data)
    {
        PathErrorTip.Tip(PopUpWinPath);
        m_PopUpData = data;
        data?.GetPopUpDataFields();
        ADMgr.HideBanner(true);
        IsShow = true;
    }

    public void SetTitle(SceneObject titleObject, Text titleText)
    {
        // A missing title becomes an empty string, and the length test then switches off the whole
        // title object, not the text alone.
        titleText.Value = m_PopUpData?.title ?? "";
        titleObject.Active = titleText.Value.Length > 0;
    }

    public void SetContentList(HyperLinkView view)
    {
        view.HideView(hideSelf: false);
        view.DORefreshMsg(m_PopUpData?.contentData.GetHyperLinkData(m_PopUpData.contentList) ?? []);
    }

    public void SetButtonList(Button template, Transform parent)
    {
        template.Object.Active = false;
        // The pattern matches only a list with at least one entry and keeps it in a local, so the
        // test and the generator work on the result of a single conversion.
        if (Buttons is [_, ..] buttons)
        {
            generatorBtns = new GeneratorBtns(buttons);
            generatorBtns.GeneratorAllBtn(template, parent);
        }
    }

    public void SetFreezeTime(Text descriptionText, Text timeText)
    {
        // No stamp and an unreadable stamp both come back as null, which hides the description and
        // the time together.
        var release = ReleaseTime(m_PopUpData?.freezeTime);
        descriptionText.Object.Active = timeText.Object.Active = release is not null;
        descriptionText.Value = "解禁时间:";
        timeText.Value = release?.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) ?? "";
    }

    public void HidePopWin()
    {
        generatorBtns?.RemoveBtnListener();
        IsShow = false;
    }

    /// <summary>
    /// Until SetButtonList has made a generator the action is dropped silently, so add listeners
    /// after it.
    /// </summary>
    public void AddExitCustomListener(Action action) => generatorBtns?.AddExitListener(action);

    public void AddGoOnCustomListener(Action action) => generatorBtns?.AddGoOnListener(action);

    // A bad stamp must not break off the pop-up: a ban would then not take hold.
    private static DateTime? ReleaseTime(string? stamp)
    {
        try
        {
            return string.IsNullOrEmpty(stamp) ? null : TimeUtil.StampToDateTime(stamp);
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentOutOfRangeException)
        {
            Log.W($"The release time \"{stamp}\" is not a stamp.");
            return null;
        }
    }
}
