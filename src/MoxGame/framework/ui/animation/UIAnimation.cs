namespace MoxGame;

/// <summary>Pops, fades or slides its element in or out, as the template has set it up.</summary>
public sealed class UIAnimation : Component
{
    public AnimationType ChoseAnimationType = AnimationType.Custom;
    public AnimationPlayType PlayType;
    public float AnimationDuration = 0.5f;

    /// <summary>Seconds before an in-preset starts to move.</summary>
    public new float Delay;

    /// <summary>Eases with <see cref="TweenEase"/> rather than with <see cref="Curve"/>.</summary>
    public bool IsUseTweenEase = true;

    public Ease TweenEase = Ease.InOutQuad;
    public Curve Curve = Curve.Smooth;

    /// <summary>The scale from which a pop-in starts.</summary>
    public float Scala;

    /// <summary>A slide travels to the parent's edge, on top of the element's own size.</summary>
    public bool IsOutOfScreen = true;

    public bool IgnoreTimeScale;
    public bool AutoKillOnDisable = true;

    /// <summary>Whether it plays when it is its view's open animation.</summary>
    public bool IsAddShowAni = true;

    /// <summary>Whether it plays when it is its view's close animation.</summary>
    public bool IsAddHideAni;

    /// <summary>Runs whenever a preset completes, until it is replaced.</summary>
    public Action? finishCallBack;

    private Tween? currentTween;

    public enum AnimationType
    {
        PopIn,
        FadeIn,
        LeftIn,
        RightIn,
        TopIn,
        DownIn,
        PopOut,
        FadeOut,
        LeftOut,
        RightOut,
        TopOut,
        DownOut,
        Custom,
    }

    /// <summary>When it plays: on being enabled, with its view, or (the last three) only when code says so.</summary>
    public enum AnimationPlayType
    {
        AutoPlay,
        PlayOnShow,
        PlayOnHide,
        Custom,
        PlayOnSceneShow,
        PlayOnSceneHide,
    }

    public void SetAnimationFinishCallBack(Action? callback) => finishCallBack = callback;

    public void PlayAnimation()
    {
        currentTween = null;
        if (ChoseAnimationType >= AnimationType.Custom)
        {
            return;
        }

        var tween = StartPreset().OnComplete(() => finishCallBack?.Invoke());
        tween = IsUseTweenEase ? tween.SetEase(TweenEase) : tween.SetEase(Curve);
        if (ChoseAnimationType <= AnimationType.DownIn && Delay > 0)
        {
            tween.SetDelay(Delay);
        }

        // A slide-in keeps no handle: killed half-way, it would leave its element away from where it belongs.
        if (ChoseAnimationType is < AnimationType.LeftIn or > AnimationType.DownIn)
        {
            currentTween = tween.SetUnscaled(IgnoreTimeScale);
        }
    }

    /// <summary>Jumps to the end of the preset that is playing, and runs its callback.</summary>
    public void Finish() => currentTween?.Complete();

    protected override void OnEnable()
    {
        if (PlayType == AnimationPlayType.AutoPlay && currentTween is null)
        {
            PlayAnimation();
        }
    }

    protected override void OnDisable()
    {
        if (AutoKillOnDisable)
        {
            currentTween?.Kill();
            currentTween = null;
        }
    }

    private Tween StartPreset() => ChoseAnimationType switch
    {
        AnimationType.PopIn => PopIn(),
        AnimationType.PopOut => Transform.TweenScale(0, AnimationDuration),
        AnimationType.FadeIn => Fade(from: 0, to: 1),
        AnimationType.FadeOut => Fade(from: 1, to: 0),
        <= AnimationType.DownIn => SlideIn(),
        _ => Transform.TweenPosition(Transform.ToWorld(SlideOffset()), AnimationDuration),
    };

    private Tween PopIn()
    {
        Transform.Scale = new Vector2(Scala);
        return Transform.TweenScale(1, AnimationDuration);
    }

    private Tween Fade(float from, float to)
    {
        var group = Object.Get<CanvasGroup>();
        group.Alpha = from;
        return group.TweenAlpha(to, AnimationDuration);
    }

    private Tween SlideIn()
    {
        var home = Transform.LocalPosition;
        Transform.LocalPosition += SlideOffset();
        return Transform.TweenLocalPosition(home, AnimationDuration);
    }

    private Vector2 SlideOffset()
    {
        var size = Transform.BoundsIn(Transform).Size;
        var parentSize = Transform.Parent?.SizeDelta ?? Vector2.Zero;
        var distance = size + (IsOutOfScreen ? Vector2.Abs(parentSize - size) / 2 : Vector2.Zero);
        return distance * ChoseAnimationType switch
        {
            AnimationType.LeftIn or AnimationType.LeftOut => -Vector2.UnitX,
            AnimationType.RightIn or AnimationType.RightOut => Vector2.UnitX,
            AnimationType.TopIn or AnimationType.TopOut => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
    }
}
