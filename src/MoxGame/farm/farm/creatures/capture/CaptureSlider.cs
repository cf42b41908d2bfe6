namespace MoxGame;

/// <summary>The capture bar: taps fill it, it drains by itself, and at its goal the catch is offered.</summary>
public sealed class CaptureSlider : Component
{
    private const float Goal = 0.6f;

    /// <summary>How long a full bar would take to drain.</summary>
    private const float DrainSeconds = 8;

    private static readonly string[] Percentages = [.. Enumerable.Range(0, 101).Select(static each => $"{each}%")];

    private Tween tweener;
    private bool show;

    private Image slider => field ??= Transform.Require<Image>("progress");

    private Text valueTex => field ??= Transform.Require<Text>("value");

    public void ResetValue() => (slider.FillAmount, valueTex.Value) = (0, "");

    public void RefreshValue(float addNum)
    {
        slider.FillAmount += addNum;
        ChangeValue();
    }

    /// <summary>Starts the drain over from the present fill.</summary>
    public void ChangeValue()
    {
        tweener.Kill();
        tweener = slider.TweenFill(0, slider.FillAmount * DrainSeconds).SetEase(Ease.Linear);
    }

    public void RefreshTex(float num)
    {
        if (num <= 0)
        {
            ResetValue();
        }
        else if (num >= Goal)
        {
            StopCo();
            UIManager.Inst.ShowView(CrabAddRewardViewExtend.PATH);
        }
        else
        {
            valueTex.Value = Percentages[(int)MathF.Round(num * 100, MidpointRounding.AwayFromZero)];
        }
    }

    /// <summary>Starts watching the fill.</summary>
    public void StartCo() => show = true;

    public void StopCo()
    {
        show = false;
        tweener.Kill();
        ResetValue();
    }

    protected override void OnWake() => ResetValue();

    protected override void OnLateFrame()
    {
        if (show)
        {
            RefreshTex(slider.FillAmount);
        }
    }
}
