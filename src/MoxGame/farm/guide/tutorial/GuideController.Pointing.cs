namespace MoxGame;

// The guide button, the mask around it and the hand on it.
public sealed partial class GuideController
{
    public GuidMaskType guidMaskType;

    /// <summary>The guide button's size in the template.</summary>
    private Vector2 size;

    /// <summary>The veils of the open dialogs, lifted while the mask's own veil darkens the screen in their place.</summary>
    private readonly List<(Graphic Veil, Color Color)> _liftedVeils = [];

    public CircleGuidanceController guidanceController =>
        field ??= Transform.Require<CircleGuidanceController>("CircleGuide");

    public HollowOutMask hollowOutMask => field ??= Transform.Require<HollowOutMask>("BoxGuide");

    private Transform guideBtn => field ??= Transform.Require("GuideBtn");

    private CanvasGroup guideTips => field ??= Transform.Require<CanvasGroup>("guideTips");

    private Animator guideTipsTween => field ??= Transform.Require<Animator>("guideTips/Tween");

    /// <summary>Lays the guide button over a rectangle, as it will be once any pop-in of it is over.</summary>
    public void SetGuideBtnPos(Transform rect)
    {
        MoveTo(rect.Position + rect.Rect.Center);
        SetTarget(rect.Size);
    }

    /// <summary>Moves the guide button to an object; with <paramref name="NowSet"/>, spotlit at its own size.</summary>
    public void SetGuideBtnPos(SceneObject obj, bool NowSet)
    {
        MoveTo(obj.Transform.Position);
        if (NowSet)
        {
            SetTarget(Vector2.One);
        }
    }

    /// <summary>Sizes and spotlights the guide button. A width of 1 stands for its size in the template.</summary>
    public void SetTarget(Vector2 targetSize)
    {
        guideBtn.Size = targetSize.X == 1 ? size : targetSize;
        RefreshMask();
    }

    public void RefreshMask()
    {
        if (guidMaskType == GuidMaskType.Box)
        {
            BoxGuide();
        }
        else
        {
            CircleGuide();
        }
    }

    public void BoxGuide()
    {
        LiftVeils();
        hollowOutMask.Object.Active = true;
        hollowOutMask.SetTarget(guideBtn);
    }

    public void CircleGuide()
    {
        LiftVeils();
        guidanceController.Object.Active = true;
        guidanceController.SetTarget(guideBtn);
    }

    public void HideGuideInAlpha()
    {
        hollowOutMask.Object.Active = false;
        guidanceController.Hide();
        RestoreVeils();
    }

    public void HideGuideInObj() => HideMask();

    public void HideMask()
    {
        HideGuideInAlpha();
        guidanceController.Object.Active = false;
    }

    public void ShowGuideTips()
    {
        guideTips.Alpha = 1;
        guideTipsTween.Play();
    }

    public void HideGuideTips()
    {
        guideTips.Alpha = 0;
        guideTipsTween.Pause();
    }

    private void InitComponent()
    {
        size = guideBtn.Size;
        HideMask();
        guideView.Init();
    }

    // A step on a dialog would otherwise darken the farm twice: under the dialog's veil and under the mask's.
    private void LiftVeils()
    {
        RestoreVeils();
        foreach (var view in UIManager.Inst.views.Values)
        {
            if (view.GetTrans() is { Object.Active: true } root && root.Find("dim")?.GetComponent<Graphic>() is { } veil)
            {
                _liftedVeils.Add((veil, veil.Color));
                veil.Color = veil.Color with { A = 0 };
            }
        }
    }

    private void RestoreVeils()
    {
        foreach (var (veil, color) in _liftedVeils)
        {
            veil.Color = color;
        }

        _liftedVeils.Clear();
    }

    private void MoveTo(Vector2 position)
    {
        guideBtn.Position = position;
        PointingHand.Place(guideTips.Transform, position);
    }
}
