namespace MoxGame.UI;

/// <summary>The game of catching the butterfly: tap faster than the bar drains.</summary>
[BindPrefab(CrabViewExtend.PATH)]
public sealed class CrabView : ViewBase
{
    /// <summary>The share of the bar that a tap fills.</summary>
    private const float addNum = 0.15f;

    private const float LockSeconds = 0.2f;

    /// <summary>A tap has just counted, so the next one does not.</summary>
    private bool isClick;

    private CaptureSlider captureSlider => field ??= Transform.Require<CaptureSlider>("bg/Slider");

    private Animator Net => field ??= Transform.Require<Animator>("bg/meadow/net");

    public override void Show(object? data) => captureSlider.StartCo();

    public override void Hide(object? data)
    {
        captureSlider.StopCo();
        Net.Stop();
    }

    public void Close() => UIManager.Inst.HideView(CrabViewExtend.PATH);

    public void CaptureCrab()
    {
        if (isClick)
        {
            return;
        }

        captureSlider.RefreshValue(addNum);
        Net.Play("swing");
        isClick = true;
        Delay(LockSeconds, ResetClick);
    }

    protected override void InitChild()
    {
        Util["bg/captureBtn"].AddButtonClick(CaptureCrab, UIAduio.OpenBtn);
        SetCloseBtnListener(Util["bg/close"].Btn, UIAduio.CloseBtn);
    }

    private void ResetClick() => isClick = false;
}
