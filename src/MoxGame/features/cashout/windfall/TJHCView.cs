/*
 * Hands its bar and text to a TJHC_Util, which does the drawing, and redraws on each Show. The
 * withdrawal button only shows a tip that the amount is not enough.
 */
namespace MoxGame.UI;

/// <summary>Shows how far the windfall (TianJiangHengCai) is from its goal.</summary>
[BindPrefab(TJHCViewExtend.PATH)]
public sealed class TJHCView : ViewBase
{
    private readonly TJHC_Util tJHC_Util = new();

    public Button close => Transform.Require<Button>("parent/Close");

    private Image progressImg => Transform.Require<Image>("parent/progressBG/progress");

    private Text valueTex => Transform.Require<Text>("parent/progressBG/progressTex");

    public override void Show(object? data) => tJHC_Util.ShowTJHC();

    protected override void InitChild()
    {
        // The util has no bar or text until this call, so the ShowTJHC below would draw nothing if
        // it came first.
        tJHC_Util.InitTJHC(progressImg, valueTex);
        close.ButtonAction(CloseFun, UIAduio.CloseBtn);
        Util["parent/TXBtn"].AddButtonClick(TXFun);
        tJHC_Util.ShowTJHC();
        AutoNextOpenView = true;
    }

    private static void CloseFun() => UIManager.Inst.HideView(TJHCViewExtend.PATH);

    private static void TXFun() => UIManager.Inst.ShowTip(TipMsg.TJHC_Not_Enough);
}
