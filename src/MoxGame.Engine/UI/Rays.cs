using SkiaSharp;

namespace MoxGame.Engine;

/// <summary>
/// Rays of light from the centre of the rectangle out to its edge, fading as they go. Drawn as shapes, they cost
/// the same at any angle, where a turning picture of them would be resampled at every pixel.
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

    public int Count { get; set => Set(ref field, Math.Max(1, value)); } = 12;

    protected internal override void Draw(Painter painter)
    {
        var area = Transform.Rect;
        var colour = Color with { A = 1 };
        if (_path is null || _fade is null || _madeFor != (area, colour, Count))
        {
            Make(Painter.Flip(area), colour);
            _madeFor = (area, colour, Count);
        }

        painter.FillPath(_path!, _fade!, Color.A);
    }

    protected override void OnDestroy()
    {
        _path?.Dispose();
        _fade?.Dispose();
    }

    private void Make(SKRect area, Color colour)
    {
        var centre = new SKPoint(area.MidX, area.MidY);
        var radius = MathF.Min(area.Width, area.Height) / 2;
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
