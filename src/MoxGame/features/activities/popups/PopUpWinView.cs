/*
 * Connects the pop-up prefab to a PopUpWin, which does the filling. Show passes its data to
 * ShowPop, which stores it before any part is filled, and Hide lets PopUpWin release the buttons.
 * The widgets are looked up by path on first use and then kept.
 */
namespace MoxGame.UI;

/// <summary>The window of the server's pop-ups. Its data is a <see cref="PopUpData"/>.</summary>
[BindPrefab(PopUpWinViewExtend.PATH)]
public class PopUpWinView : ViewBase
{
    protected readonly PopUpWin popUpWin = new();

    private HyperLinkView m_hyperLinkView => field ??= Transform.Require<HyperLinkView>("bg/HyperLinkView");

    private Text m_titleText => field ??= Transform.Require<Text>("bg/title/Text");

    private Text FreezeTimeDesTex => field ??= Transform.Require<Text>("bg/FreezeTime/des");

    private Text FreezeTimeTex => field ??= Transform.Require<Text>("bg/FreezeTime/freezeTimeTex");

    private Button m_generatorBtn => field ??= Transform.Require<Button>("bg/Btns/Btn");

    private Transform m_BtnParent => field ??= Transform.Require("bg/Btns");

    /// <summary>
    /// Data of any other type becomes null here, and the window then opens without a title but with
    /// its close button.
    /// </summary>
    public override void Show(object? data) => ShowPop(data as PopUpData);

    public override void Hide(object? data) => popUpWin.HidePopWin();

    protected override void InitChild() => SetCloseBtnListener(Util["bg/close"].Btn, UIAduio.CloseBtn, Close);

    /// <summary>
    /// Hides by this window's own path, so a subclass that is bound to another prefab has to
    /// override it.
    /// </summary>
    protected virtual void Close() => UIManager.Inst.HideView(PopUpWinViewExtend.PATH);

    private void ShowPop(PopUpData? data)
    {
        popUpWin.ShowPopUpWin(data);
        popUpWin.SetTitle(Util["bg/title"].Go, m_titleText);
        popUpWin.SetContentList(m_hyperLinkView);
        popUpWin.SetButtonList(m_generatorBtn, m_BtnParent);
        popUpWin.SetFreezeTime(FreezeTimeDesTex, FreezeTimeTex);
        Util["bg/close"].Go.Active = !popUpWin.HasWayOut;
    }
}
