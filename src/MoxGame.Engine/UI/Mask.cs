using SkiaSharp;

namespace MoxGame.Engine;

/// <summary>Confines the drawing and hitting of the children to the rectangle. Put it after the object's graphic.</summary>
public sealed class Mask : Visual
{
    private SKPaint? _fade;
    private (Rect Area, float Softness) _fadeMadeFor;
    private SKPaint? _sideFade;
    private (Rect Area, float Softness) _sideFadeMadeFor;

    /// <summary>Rounds the corners; half the size makes a circle.</summary>
    public float CornerRadius { get; set => Set(ref field, value); }

    /// <summary>The height over which the children fade out at the top and the bottom.</summary>
    public float Softness { get; set => Set(ref field, value); }

    /// <summary>The width over which the children fade out at the left and the right, as a ticker's lines do.</summary>
    public float SideSoftness { get; set => Set(ref field, value); }

    private SKRoundRect Rounded => field ??= new SKRoundRect();

    protected internal override void Draw(Painter painter)
    {
        var canvas = painter.LocalCanvas();
        var area = Painter.Flip(Transform.Rect);
        canvas.Save();
        if (CornerRadius > 0)
        {
            Rounded.SetRect(area, CornerRadius, CornerRadius);
            canvas.ClipRoundRect(Rounded, antialias: true);
        }
        else
        {
            canvas.ClipRect(area);
        }

        if (IsFaded)
        {
            canvas.SaveLayer();
        }
    }

    internal void End(Painter painter)
    {
        if (IsFaded)
        {
            var canvas = painter.LocalCanvas();
            var area = Painter.Flip(Transform.Rect);
            if (Softness > 0)
            {
                canvas.DrawRect(area with { Bottom = area.Top + Softness }, Fade(area));
                canvas.DrawRect(area with { Top = area.Bottom - Softness }, Fade(area));
            }

            if (SideSoftness > 0)
            {
                canvas.DrawRect(area with { Right = area.Left + SideSoftness }, SideFade(area));
                canvas.DrawRect(area with { Left = area.Right - SideSoftness }, SideFade(area));
            }

            canvas.Restore();
        }

        painter.Surface.Restore();
    }

    private bool IsFaded => Softness > 0 || SideSoftness > 0;

    protected override void OnDestroy()
    {
        _fade?.Dispose();
        _sideFade?.Dispose();
    }

    private SKPaint Fade(SKRect area) => FadeAlong(
        ref _fade, ref _fadeMadeFor, Softness, new SKPoint(0, area.Top), new SKPoint(0, area.Bottom), area.Height);

    private SKPaint SideFade(SKRect area) => FadeAlong(
        ref _sideFade, ref _sideFadeMadeFor, SideSoftness, new SKPoint(area.Left, 0), new SKPoint(area.Right, 0),
        area.Width);

    /// <summary>A paint that fades what is drawn towards both ends of a line, made anew when that changes.</summary>
    private SKPaint FadeAlong(
        ref SKPaint? paint,
        ref (Rect Area, float Softness) madeFor,
        float softness,
        SKPoint from,
        SKPoint to,
        float length)
    {
        if (paint is null || madeFor != (Transform.Rect, softness))
        {
            var edge = MathF.Min(softness / length, 0.5f);
            using var shader = SKShader.CreateLinearGradient(
                from,
                to,
                [SKColors.Transparent, SKColors.White, SKColors.White, SKColors.Transparent],
                [0, edge, 1 - edge, 1],
                SKShaderTileMode.Clamp);
            paint ??= new SKPaint { BlendMode = SKBlendMode.DstIn };
            paint.Shader = shader;
            madeFor = (Transform.Rect, softness);
        }

        return paint;
    }
}
