/*
 * Turns the number handed to Show into two labels, the count and its worth in reds, and leads the
 * invite button to the share card once Global.isReady is set.
 */
using System.Globalization;

namespace MoxGame.UI;

/// <summary>Shows how many players were invited and what that is worth. Its data is that number.</summary>
[BindPrefab(InviteRewardViewExtend.PATH)]
public sealed class InviteRewardView : ViewBase
{
    private const int RedsPerInvitation = 3000;

    private UiUtilData texCount => Util["bg/user"];

    private UiUtilData texRed => Util["bg/red"];

    public override void Show(object? data)
    {
        // Missing or unreadable data counts as 0. With 4 invited, the labels read 4 and 12000.
        var invited = long.TryParse(data.ToSelfString(), CultureInfo.InvariantCulture, out var count) ? count : 0;
        texCount.SetText(invited.ToSelfString());
        texRed.SetText((invited * RedsPerInvitation).ToSelfString());
    }

    protected override void InitChild()
    {
        Util["bg/InviteBtn"].AddButtonClick(InviteFun, UIAduio.OpenBtn);
        SetCloseBtnListener(Util["bg/Close"].Btn, UIAduio.CloseBtn);
    }

    private static void InviteFun()
    {
        // Until things are ready, a tap shows a tip and starts the QR code request; the player has
        // to tap again.
        if (Global.isReady)
        {
            UserInfoView.SharePanel();
            return;
        }

        UIManager.Inst.ShowTip(TipMsg.shareNotReady);
        HttpManager.Inst.StartInitErWeiMa();
    }
}
