namespace MoxGame.UI;

/// <summary>The video offer that opens by itself for an idle player.</summary>
[BindPrefab(AutoOpenViewExtend.PATH)]
public sealed class AutoOpenView() : OfferView(AutoOpenViewExtend.PATH)
{
    protected override sEventType Event => sEventType.AutoPopUpWin;

    protected override void BindButtons()
    {
        ButtonAt("bg/ADBtn").ButtonAction(GetReward);
        SetCloseBtnListener(ButtonAt("bg/close"), Decline);
    }

    private void Decline()
    {
        Close();
        ADMgr.PlayADQuanpin();
    }
}
