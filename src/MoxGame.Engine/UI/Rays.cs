using SkiaSharp;

namespace MoxGame.Engine;

/// <summary>
/// Rays of light from the centre of the rectangle out to its edge, fading as they go. Drawn once as shapes into a
/// bitmap at the surface's scale, they turn as a turning picture does: by whole steps, from copies turned ahead, of
/// which a turn from one ray to the next needs all there are.
/// </summary>
public sealed class Rays : Graphic
{
    // The share of the turn between two rays that a ray covers, and the fading from the centre to the rim.
    private const float Spread = 16f / 30f;
    private static readonly float[] Stops = [0, 0.6f, 1];
    private static readonly float[] Opacities = [0.9f, 0.5f, 0];

    private SKPath? _path;
    private SKShader? _fade;
    private (Rect Area, Color Color, int Count) _madeFor;
    private SKImage? _bitmap;
    private (int Width, int Height) _bitmapSize;

    public int Count { get; set => Set(ref field, Math.Max(1, value)); } = 12;

    protected internal override bool TurnsInSteps => true;

    // They fade out at the circle inside the square, and their tips beyond it show nothing.
    protected internal override bool IsRound => true;

    protected internal override Rect Bounds => Rect.Around(Transform.Rect.Center, new Vector2(Radius(Transform.Rect) * 2));

    protected internal override void Draw(Painter painter)
    {
        if (painter.IsGathering)
        {
            return;
        }

        var area = Transform.Rect;
        var colour = Color with { A = 1 };
        if (_path is null || _fade is null || _madeFor != (area, colour, Count))
        {
            Make(Painter.Flip(area), colour);
            _madeFor = (area, colour, Count);
            Forget();
        }

        var size = (Painter.Pixels(area.Width * painter.PixelScale), Painter.Pixels(area.Height * painter.PixelScale));
        if (_bitmap is null || _bitmapSize != size)
        {
            Forget();
            _bitmap = Paint(Painter.Flip(area), size.Item1, size.Item2);
            _bitmapSize = size;
        }

        // A count that does not divide the turn into whole steps repeats at no step but the whole turn.
        var symmetry = TurnedCopies.Steps % Count == 0 ? Count : 1;
        if (!painter.DrawTurnedBitmap(_bitmap, area, symmetry, Color.A))
        {
            painter.FillPath(_path!, _fade!, Color.A);
        }
    }

    // A dialog that closes keeps its rays for the next showing, but not their copies, a screen's worth at a large size.
    protected override void OnDisable() => Forget();

    protected override void OnDestroy()
    {
        _path?.Dispose();
        _fade?.Dispose();
        Forget();
    }

    /// <summary>The rays drawn upright into a bitmap of that size, as they would be drawn over the area.</summary>
    private SKImage Paint(SKRect area, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Shader = _fade })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / area.Width, height / area.Height);
            canvas.Translate(-area.Left, -area.Top);
            canvas.DrawPath(_path!, paint);
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static float Radius(Rect area) => MathF.Min(area.Width, area.Height) / 2;

    private static float Radius(SKRect area) => MathF.Min(area.Width, area.Height) / 2;

    /// <summary>Gives up the bitmap and its turned copies.</summary>
    private void Forget()
    {
        if (_bitmap is not null)
        {
            TurnedCopies.Forget(_bitmap);
            _bitmap.Dispose();
            _bitmap = null;
        }
    }

    private void Make(SKRect area, Color colour)
    {
        var centre = new SKPoint(area.MidX, area.MidY);
        var radius = Radius(area);
        var half = MathF.PI * Spread / Count;

        // The tips reach past the rim, where the fading has ended, so that each ray ends in a straight edge.
        var reach = radius / MathF.Cos(half);
        using var builder = new SKPathBuilder();
        for (var i = 0; i < Count; i++)
        {
            var middle = (MathF.Tau * i / Count) - (MathF.PI / 2);
            builder.MoveTo(centre);
            builder.LineTo(centre + new SKPoint(reach * MathF.Cos(middle - half), reach * MathF.Sin(middle - half)));
            builder.LineTo(centre + new SKPoint(reach * MathF.Cos(middle + half), reach * MathF.Sin(middle + half)));
            builder.Close();
        }

        _path?.Dispose();
        _path = builder.Detach();
        var colours = new SKColor[Opacities.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            colours[i] = (colour with { A = Opacities[i] }).ToSkia();
        }

        _fade?.Dispose();
        _fade = SKShader.CreateRadialGradient(centre, radius, colours, Stops, SKShaderTileMode.Clamp);
    }
}
