namespace MoxGame;

/// <summary>Finds a view's open and close animations among its active elements; the last of each kind counts.</summary>
public sealed class UIAnimationMgr
{
    /// <param name="report">Told whether the open and the close animation are switched on.</param>
    public UIAnimationMgr(Transform view, Action<bool, bool>? report = null)
    {
        var uIAnimations = view.Object.GetComponentsInChildren<UIAnimation>();
        ShowAni = uIAnimations.LastOrDefault(each => each.PlayType == UIAnimation.AnimationPlayType.PlayOnShow);
        HideAni = uIAnimations.LastOrDefault(each => each.PlayType == UIAnimation.AnimationPlayType.PlayOnHide);
        initPos = ShowAni?.Transform.AnchoredPosition ?? Vector2.Zero;
        report?.Invoke(ShowAni is { IsAddShowAni: true }, HideAni is { IsAddHideAni: true });
    }

    public UIAnimation? ShowAni { get; }

    public UIAnimation? HideAni { get; }

    /// <summary>Where the element of the open animation rests.</summary>
    public Vector2 initPos { get; }
}
