namespace MoxGame.UI;

/// <summary>The window of the server's pop-ups. Its data is a <see cref="PopUpData"/>.</summary>
[BindPrefab(PopUpWinViewExtend.PATH)]
public sealed class PopUpWinView : ViewBase
{
    private readonly PopUpWin popUpWin = new();

    public override void Show(object? data) => ShowPop(data as PopUpData);

    public override void Hide(object? data) => popUpWin.HidePopWin();

    protected override void InitChild() => SetCloseBtnListener(
        Util["bg/close"].Btn, UIAduio.CloseBtn, static () => UIManager.Inst.HideView(PopUpWinViewExtend.PATH));

    private void ShowPop(PopUpData? data)
    {
        popUpWin.ShowPopUpWin(data);
        popUpWin.SetTitle(Util["bg/title"].Go, Transform.Require<Text>("bg/title/Text"));
        popUpWin.SetContentList(Transform.Require<HyperLinkView>("bg/HyperLinkView"));
        popUpWin.SetButtonList(Transform.Require<Button>("bg/Btns/Btn"), Util["bg/Btns"].RectTrans);
        popUpWin.SetFreezeTime(
            Transform.Require<Text>("bg/FreezeTime/des"), Transform.Require<Text>("bg/FreezeTime/freezeTimeTex"));
        Util["bg/close"].Go.Active = !popUpWin.HasWayOut;
    }
}
