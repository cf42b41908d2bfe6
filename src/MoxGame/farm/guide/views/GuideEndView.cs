/*
 * Finishes the tutorial while the view is being set up, not on the button: InitChild calls
 * GuideOver(true), and OKBtn then only hides the view and starts what follows.
 */
namespace MoxGame.UI;

/// <summary>Congratulates the player. Opening it is what finishes the tutorial.</summary>
[BindPrefab(GuideEndViewExtend.PATH)]
public sealed class GuideEndView : ViewBase
{
    public void OKBtn()
    {
        UIManager.Inst.HideView(GuideEndViewExtend.PATH);
        ComingAutoOpenViewUtil.OpenView();
        UIManager.Inst.GetViwePrefab<GameView>(GameViewExtend.PATH)?.DoADBtnAnimation();
    }

    protected override void InitChild()
    {
        Log.E(" 新手教程结束******* ");
        Util["Guidebg/GO"].AddButtonClick(OKBtn);
        GuideController.Inst?.GuideOver(true);
    }
}
