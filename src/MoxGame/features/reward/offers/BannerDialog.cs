namespace MoxGame.UI;

/// <summary>Base of the dialogs whose panel "bg" may have a middle banner beside it for as long as they show.</summary>
public abstract class BannerDialog(string path) : ViewBase
{
    public override void Show(object? data) =>
        ADMgr.SwitchBannerWithMid(out _, out _, isMove: true, m_UISourcePos.Y, m_UIParentRectTrans);

    public override void Hide(object? data) => ADMgr.HideBanner(true);

    public void Close() => UIManager.Inst.HideView(path);

    protected override void InitChild() => SetUIParentListener(Util["bg"].RectTrans);

    protected Button ButtonAt(string child) => Util[child].Go.Require<Button>();
}
