namespace MoxGame.UI;

/// <summary>Covers the screen with the title picture and a progress bar while the farm loads.</summary>
[BindPrefab(LoadingViewExtend.PATH)]
public sealed class LoadingView : ViewBase
{
    public override void Show(object? data) => ShowProgress(0);

    protected override void InitChild() =>
        MessageManager.Inst.AddListener(EventMsgID.UPDATE_LOADING_SCENE, args => ShowProgress(args[0].ToFloat()));

    private void ShowProgress(float percent)
    {
        Util["percent"].SetSlider(percent);
        Util["percent/Text"].SetText($"{(int)(percent * 100)}%");
    }
}
