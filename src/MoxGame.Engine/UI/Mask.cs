using SkiaSharp;

namespace MoxGame.Engine;

/// <summary>Confines the drawing and hitting of the children to the rectangle. Put it after the object's graphic.</summary>
public sealed class Mask : Visual
{
    private SKPaint? _fade;
    private (Rect Area, float Softness) _fadeMadeFor;

    /// <summary>Rounds the corners; half the size makes a circle.</summary>
    public float CornerRadius { get; set => Set(ref field, value); }

    /// <summary>The height over which the children fade out at the top and the bottom.</summary>
    public float Softness { get; set => Set(ref field, value); }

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

        if (Softness > 0)
        {
            canvas.SaveLayer();
        }
    }

    internal void End(Painter painter)
    {
        if (Softness > 0)
        {
            var canvas = painter.LocalCanvas();
            var area = Painter.Flip(Transform.Rect);
            canvas.DrawRect(area with { Bottom = area.Top + Softness }, Fade(area));
            canvas.DrawRect(area with { Top = area.Bottom - Softness }, Fade(area));
            canvas.Restore();
        }

        painter.Surface.Restore();
    }

    protected override void OnDestroy() => _fade?.Dispose();

    private SKPaint Fade(SKRect area)
    {
        if (_fade is null || _fadeMadeFor != (Transform.Rect, Softness))
        {
            var edge = MathF.Min(Softness / area.Height, 0.5f);
            using var shader = SKShader.CreateLinearGradient(
                new SKPoint(0, area.Top),
                new SKPoint(0, area.Bottom),
                [SKColors.Transparent, SKColors.White, SKColors.White, SKColors.Transparent],
                [0, edge, 1 - edge, 1],
                SKShaderTileMode.Clamp);
            _fade ??= new SKPaint { BlendMode = SKBlendMode.DstIn };
            _fade.Shader = shader;
            _fadeMadeFor = (Transform.Rect, Softness);
        }

        return _fade;
    }
}
