/*
 * Takes a pooled button for each entry, binds it by the entry's type and shows it only if that
 * worked. An inactive button counts as free, so the Active flag is the pool's only bookkeeping.
 * RemoveBtnListener has to unbind the buttons before they are reused, or old actions would stay on
 * them.
 */
using static MoxGame.PopUpData;

namespace MoxGame;

/// <summary>Builds the button row of one pop-up, from a pool of buttons that all pop-ups share.</summary>
public sealed class GeneratorBtns(List<ButtonsData> m_buttonsDatas)
{
    private static readonly List<Button> m_Buttons = [];

    private Action? m_goonCallBack;
    private Action? m_exitCallBack;

    public void AddExitListener(Action action) => m_exitCallBack = action;

    public void AddGoOnListener(Action action) => m_goonCallBack = action;

    public void GeneratorAllBtn(Button template, Transform parent)
    {
        foreach (var entry in m_buttonsDatas)
        {
            // Set before binding, because the entry binds, labels or hides whatever button it
            // holds.
            var button = entry.button = GetButtonItem(template, parent);
            entry.buttonText = button.Transform.Require<Text>("BtnText");
            // A button whose entry failed stays inactive and goes to the next one: for exit, an
            // unknown type and goto, the third entry gets the second's button.
            button.Object.Active = BindButtonFunction(entry);
        }
    }

    /// <summary>False for an entry of an unknown type, or a link that leads to no web page.</summary>
    public bool BindButtonFunction(ButtonsData entry)
    {
        switch (entry.type)
        {
            case ButtonsData.Exit:
                entry.AddClickListener(Exit, entry.content);
                return true;
            case ButtonsData.GoOn:
                entry.AddClickListener(GoOn, entry.content);
                return true;
            // The content must split into exactly an address and a label, and the address must be
            // a web one; otherwise the entry falls to the default case.
            case ButtonsData.Link when HyperLinkMgr.SplitHyperLink(entry.content) is [var address, { } label]
                && HyperLinkMgr.ToWebAddress(address) is not null:
                entry.AddClickListener(() => HyperLinkMgr.OpenUrl(address), label);
                return true;
            default:
                Log.E("类型错误 ********** " + entry.type + " ");
                entry.NoBtnType();
                return false;
        }
    }

    /// <summary>
    /// Frees the whole shared pool, not just the buttons of this row.
    /// </summary>
    public void RemoveBtnListener()
    {
        foreach (var button in m_Buttons)
        {
            button.RemoveAllButtonAction();
            button.Object.Active = false;
        }
    }

    private static Button GetButtonItem(Button template, Transform parent)
    {
        // The parent must match too, since a free button may belong to another row.
        if (m_Buttons.Find(button => !button.Object.Active && button.Transform.Parent == parent) is not { } item)
        {
            item = template.Object.Clone(parent).Require<Button>();
            m_Buttons.Add(item);
        }

        return item;
    }

    private void Exit()
    {
        // Has to come before quitting, as the listener's last chance to run.
        m_exitCallBack?.Invoke();
        App.Quit();
    }

    private void GoOn()
    {
        m_goonCallBack?.Invoke();
        if (PopUpWin.PopUpWinPath.Length > 0)
        {
            UIManager.Inst.HideView(PopUpWin.PopUpWinPath);
        }
    }
}
