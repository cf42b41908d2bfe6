namespace MoxGame;

/// <summary>Opens the pop-ups that come with server replies. One with an exit button ends play for this run.</summary>
public static class DataBaseUtil
{
    /// <summary>Whether the record's pop-up has an exit button. Opens nothing.</summary>
    public static bool ContainsExit(DataBase? record) => record?.popUpContent is { } popUp && HasExit(popUp);

    /// <summary>Opens the pop-up, if there is one, and tells whether it has an exit button.</summary>
    public static bool PopUpContent(PopUpData? data) => data is not null && IsExit(data);

    /// <summary>The same for the text of a reply record.</summary>
    public static bool PopUpContent(string json) =>
        PopUpContent(JsonReaderUtil.JsonToData<DataBase>(json).popUpContent);

    public static bool IsExit(PopUpData data)
    {
        var blocks = HasExit(data);
        if (blocks)
        {
            // An open pop-up would keep this one from showing, and could never be closed once the views are off.
            UIManager.Inst.HideView(PopUpWin.PopUpWinPath);
        }

        UIManager.Inst.ShowView(PopUpWin.PopUpWinPath, data);
        UIManager.Inst.Ison &= !blocks;
        return blocks;
    }

    private static bool HasExit(PopUpData data) => data.contentData.HasExitButton(data.buttonList);
}
