namespace MoxGame.Engine;

/// <summary>Gives the rectangle the size that its text or layout group asks for.</summary>
public sealed class SizeFitter : LayoutController
{
    private const float Tolerance = 0.01f;

    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; }

    internal override bool Apply() => (FitWidth && Fit(0)) | (FitHeight && Fit(1));

    private bool Fit(int axis)
    {
        var size = Transform.Size;
        var preferred = LayoutPass.PreferredLength(Transform, axis);
        if (MathF.Abs(preferred - size[axis]) < Tolerance)
        {
            return false;
        }

        size[axis] = preferred;
        Transform.Size = size;
        return true;
    }
}
