using SkiaSharp;

namespace MoxGame.Engine;

/// <summary>Draws for one visual, in its object's space (y upwards) and under the fading of its groups.</summary>
public sealed class Painter : IDisposable
{
    private const int MostTints = 256;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly SKPaint _paint = new();
    private readonly SKRoundRect _outer = new();
    private readonly SKRoundRect _inner = new();
    private readonly Dictionary<uint, SKColorFilter> _tints = [];
    private SKCanvas _canvas = null!;
    private List<(Texture Texture, int Width, int Height)>? _wanted;
    private Matrix3x2 _toPixels;

    /// <summary>Pixels per canvas unit on the surface, before any object's scale.</summary>
    public float PixelScale { get; private set; }

    /// <summary>The product of the alphas of the groups above the visual.</summary>
    public float Alpha { get; private set; }

    /// <summary>The scale at which to prepare a bitmap: doubled for an enlarged object, so that it stays sharp.</summary>
    public float BitmapScale =>
        new Vector2(_toPixels.M11, _toPixels.M12).Length() > PixelScale * 1.3f ? PixelScale * 2 : PixelScale;

    internal SKCanvas Surface => _canvas;

    /// <summary>Adds light to what lies beneath instead of covering it, until the next visual.</summary>
    internal bool IsAdditive
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                _paint.BlendMode = value ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            }
        }
    }

    private bool IsPixelAligned => IsUnscaled(_toPixels, PixelScale);

    /// <summary>The rectangle in the coordinates of <see cref="LocalCanvas"/>.</summary>
    internal static SKRect Flip(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    /// <summary>The canvas for free drawing, in canvas units from the pivot with y downwards.</summary>
    internal SKCanvas LocalCanvas()
    {
        SetMatrix(Matrix3x2.CreateScale(1, -1) * _toPixels);
        return _canvas;
    }

    /// <summary>A shared paint that fills with the colour, faded by the groups. Change nothing on it.</summary>
    internal SKPaint Fill(Color color)
    {
        _paint.ColorFilter = null;
        _paint.IsAntialias = true;
        _paint.Color = (color with { A = color.A * Alpha }).ToSkia();
        return _paint;
    }

    /// <summary>Fills a path, in the coordinates of <see cref="LocalCanvas"/>, with a shader, faded by the groups.</summary>
    public void FillPath(SKPath path, SKShader shader, float alpha)
    {
        var paint = Fill(Color.White with { A = alpha });
        paint.Shader = shader;
        LocalCanvas().DrawPath(path, paint);
        paint.Shader = null;
    }

    /// <summary>Fills an area except for a hole, a rectangle whose corners are rounded by the radius.</summary>
    public void FillAround(Rect area, Rect hole, float corner, Color color)
    {
        _outer.SetRect(Flip(area.Union(hole).Inflate(1)));
        _inner.SetRect(Flip(hole), corner, corner);
        FillBetween(area, color);
    }

    /// <summary>Fills a band of that width around a rectangle whose corners are rounded by the radius.</summary>
    public void FillRing(Rect hole, float corner, float width, Color color)
    {
        var outside = hole.Inflate(width);
        _outer.SetRect(Flip(outside), corner + width, corner + width);
        _inner.SetRect(Flip(hole), corner, corner);
        FillBetween(outside.Inflate(1), color);
    }

    /// <param name="symmetry">How many times in a whole turn the picture looks as it does unturned.</param>
    public void DrawTexture(Texture texture, Rect area, Color tint, int symmetry = 1)
    {
        var size = area.Size * BitmapScale;
        if (Wants(texture, Pixels(size.X), Pixels(size.Y)))
        {
            return;
        }

        var image = texture.At(Pixels(size.X), Pixels(size.Y));
        if (IsPixelAligned || !DrawTurned(image, area, _toPixels, symmetry, tint))
        {
            DrawBitmap(image, area, tint);
        }
    }

    /// <summary>
    /// Draws a bitmap made for the area at <see cref="PixelScale"/> as a copy turned ahead, as a turning picture is drawn;
    /// false when it cannot be, and the caller draws it the slow way.
    /// </summary>
    /// <param name="symmetry">How many times in a whole turn the bitmap looks as it does unturned.</param>
    internal bool DrawTurnedBitmap(SKImage image, Rect area, int symmetry, float alpha) =>
        DrawTurned(image, area, _toPixels, symmetry, Color.White with { A = alpha });

    /// <summary>Whether this pass only gathers the pictures that are about to be needed, and draws nothing.</summary>
    internal bool IsGathering => _wanted is not null;

    /// <summary>Draws a sprite at its native size around the origin of <paramref name="placement"/>.</summary>
    public void DrawSprite(Sprite sprite, in Matrix3x2 placement, Color tint)
    {
        var size = sprite.Size * PixelScale;
        if (Wants(sprite.Texture, Pixels(size.X), Pixels(size.Y)))
        {
            return;
        }

        var image = sprite.Texture.At(Pixels(size.X), Pixels(size.Y));
        var area = Rect.Around(Vector2.Zero, sprite.Size);
        if (!DrawTurned(image, area, placement * _toPixels, 1, tint))
        {
            SetMatrix(Matrix3x2.CreateScale(1, -1) * placement * _toPixels);
            _canvas.DrawImage(image, Flip(area), Smooth, Tinted(tint));
        }
    }

    /// <summary>Draws a bitmap made for the area at <see cref="BitmapScale"/>, pixel for pixel where it can.</summary>
    internal void DrawBitmap(SKImage image, Rect area, Color tint)
    {
        if (_wanted is not null)
        {
            return;
        }

        if (IsPixelAligned)
        {
            var corner = SnappedCorner(area);
            _canvas.ResetMatrix();
            _canvas.DrawImage(image, corner.X, corner.Y, Exact, Tinted(tint));
        }
        else
        {
            LocalCanvas().DrawImage(image, Flip(area), Smooth, Tinted(tint));
        }
    }

    /// <summary>
    /// Draws a bitmap made for the area, when it is turned, scaled along its own axes or mirrored, as a plain copy of a
    /// copy made ahead to the nearest degree and step of scale; false when it is slanted, when the copies are out of
    /// room, or when a scaled copy is not yet worth making.
    /// </summary>
    private bool DrawTurned(SKImage image, Rect area, in Matrix3x2 toPixels, int symmetry, Color tint)
    {
        // The picture's axes on the screen, each as long as the bitmap's pixels across the area on it.
        var across = new Vector2(toPixels.M11, toPixels.M12) * (area.Width / image.Width);
        var up = new Vector2(toPixels.M21, toPixels.M22) * (area.Height / image.Height);
        var (acrossLength, upLength) = (across.Length(), up.Length());
        if (_wanted is not null || acrossLength == 0 || upLength == 0
            || MathF.Abs(Vector2.Dot(across, up)) > 1e-3f * acrossLength * upLength)
        {
            return false;
        }

        var mirrored = (across.X * up.Y) - (across.Y * up.X) > 0;
        var (scaleAcross, scaleUp) = (TurnedCopies.Unit, TurnedCopies.Unit);
        if (mirrored || MathF.Abs(across.LengthSquared() - 1) > 1e-3f || MathF.Abs(up.LengthSquared() - 1) > 1e-3f)
        {
            scaleAcross = (int)MathF.Round(acrossLength * TurnedCopies.Unit);
            scaleUp = (int)MathF.Round(upLength * TurnedCopies.Unit);

            if (Math.Min(scaleAcross, scaleUp) < 1 || Math.Max(scaleAcross, scaleUp) > TurnedCopies.MostScale)
            {
                return false;
            }
        }

        // Stretched unevenly, a picture that repeats within a turn no longer does.
        var turn = TurnedCopies.Steps / (scaleAcross == scaleUp ? Math.Max(1, symmetry) : 1);
        var step = (int)MathF.Round(MathF.Atan2(across.Y, across.X) * TurnedCopies.Steps / MathF.Tau);
        var quarter = TurnedCopies.CanQuarter(image, symmetry, scaleAcross, scaleUp);
        if (TurnedCopies.Get(image, ((step % turn) + turn) % turn, scaleAcross, scaleUp, mirrored, quarter) is not { } turned)
        {
            return false;
        }

        var size = new Vector2(turned.Width, turned.Height) * (quarter ? 2 : 1);
        var corner = Vector2.Round(Vector2.Transform(area.Center, toPixels) - (size / 2), MidpointRounding.AwayFromZero);
        if (quarter)
        {
            TurnedCopies.DrawQuarters(_canvas, turned, (int)corner.X, (int)corner.Y, Tinted(tint));
        }
        else
        {
            _canvas.ResetMatrix();
            _canvas.DrawImage(turned, corner.X, corner.Y, Exact, Tinted(tint));
        }

        return true;
    }

    /// <summary>Draws a nine-sliced sprite. Its corners shrink, in proportion, only when the area is too low.</summary>
    public void DrawSliced(Sprite sprite, Rect area, Color tint)
    {
        var borders = sprite.Borders;
        var fixedHeight = borders.Top + borders.Bottom;
        var zoom = fixedHeight > 0 ? MathF.Min(1, area.Height / fixedHeight) : area.Height / sprite.Size.Y;
        var scale = zoom * PixelScale;
        if (Wants(sprite.Texture, Pixels(sprite.Size.X * scale), Pixels(sprite.Size.Y * scale)))
        {
            return;
        }

        var image = sprite.Texture.At(Pixels(sprite.Size.X * scale), Pixels(sprite.Size.Y * scale));
        var (left, right) = Middle(borders.Left * scale, borders.Right * scale, image.Width);
        var (top, bottom) = Middle(borders.Top * scale, borders.Bottom * scale, image.Height);
        if (!sprite.IsOpacityKnown)
        {
            sprite.OpaqueFrom = OpaqueFrom(image, new SKRectI(left, top, right, bottom), scale);
            sprite.IsOpacityKnown = true;
        }

        var size = area.Size * PixelScale;
        if (IsPixelAligned)
        {
            SetMatrix(Matrix3x2.CreateTranslation(SnappedCorner(area)));
        }
        else
        {
            var fromPixels = new Matrix3x2(1 / PixelScale, 0, 0, -1 / PixelScale, area.Min.X, area.Max.Y);
            SetMatrix(fromPixels * _toPixels);
        }

        _canvas.DrawImageNinePatch(
            image,
            new SKRectI(left, top, right, bottom),
            SKRect.Create(Pixels(size.X), Pixels(size.Y)),
            IsPixelAligned ? SKFilterMode.Nearest : SKFilterMode.Linear,
            Tinted(tint));
    }

    public void Dispose()
    {
        _paint.Dispose();
        _outer.Dispose();
        _inner.Dispose();
        ClearTints();
    }

    /// <summary>True when the matrix only moves, so that bitmaps can be copied to whole pixels.</summary>
    internal static bool IsUnscaled(in Matrix3x2 toPixels, float pixelScale) =>
        toPixels is { M12: 0, M21: 0 }
        && MathF.Abs(toPixels.M11 - pixelScale) + MathF.Abs(toPixels.M22 + pixelScale) < 1e-4f;

    /// <summary>The matrix turned to the nearest whole step, when it only turns, scales evenly and perhaps mirrors.</summary>
    internal static Matrix3x2 Stepped(Matrix3x2 toPixels, float pixelScale)
    {
        var across = new Vector2(toPixels.M11, toPixels.M12);
        var up = new Vector2(toPixels.M21, toPixels.M22);
        var scale = across.Length();
        if (scale == 0 || MathF.Abs(up.Length() - scale) > 1e-3f * scale || MathF.Abs(Vector2.Dot(across, up)) > 1e-3f * scale * scale)
        {
            return toPixels;
        }

        // Rounded too, as the length of a turned axis differs in its last bits from one angle to the next; in parts of
        // the surface's scale, so that a picture at its own size stays at exactly that size.
        scale = pixelScale * MathF.Round(scale / pixelScale * 4096) / 4096;
        var step = MathF.Tau / TurnedCopies.Steps;
        var (sin, cos) = MathF.SinCos(MathF.Round(MathF.Atan2(across.Y, across.X) / step) * step);
        var side = (across.X * up.Y) - (across.Y * up.X) > 0 ? 1 : -1;
        return toPixels with
        {
            M11 = scale * cos,
            M12 = scale * sin,
            M21 = -side * scale * sin,
            M22 = side * scale * cos,
        };
    }

    /// <summary>
    /// Until called again with nothing, draws no pictures but lists the sizes at which they are still to be made.
    /// </summary>
    internal void Gather(List<(Texture Texture, int Width, int Height)>? wanted) => _wanted = wanted;

    internal void Aim(SKCanvas canvas, in Matrix3x2 toPixels, float pixelScale, float alpha) =>
        (_canvas, _toPixels, PixelScale, Alpha, IsAdditive) = (canvas, toPixels, pixelScale, alpha, false);

    private bool Wants(Texture texture, int width, int height)
    {
        if (_wanted is null)
        {
            return false;
        }

        if (texture.Copy(width, height) is null)
        {
            _wanted.Add((texture, width, height));
        }

        return true;
    }

    /// <summary>
    /// How far in from each edge of the image, in units of the scale, the rows and the columns through its middle
    /// cover fully, with room to spare; none when the middle does not. Each band is as wide as the middle and a pixel more on each side,
    /// which smoothing may blend in.
    /// </summary>
    private static Borders? OpaqueFrom(SKImage image, SKRectI middle, float scale)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.BytesPerPixel != 4)
        {
            return null;
        }

        var all = pixels.GetPixelSpan<uint>();
        var rowLength = pixels.RowBytes / 4;
        var (width, height) = (image.Width, image.Height);
        var (top, bottom) = (Math.Max(0, middle.Top - 1), Math.Min(height, middle.Bottom + 1));
        var (left, right) = (Math.Max(0, middle.Left - 1), Math.Min(width, middle.Right + 1));
        if (!IsOpaque(all, rowLength, SKRectI.Create(left, top, right - left, bottom - top)))
        {
            return null;
        }

        // Each band grows outwards while the next column or row across it is opaque too.
        var (rows, columns) = (bottom - top, right - left);
        var (wideLeft, wideRight, tallTop, tallBottom) = (left, right, top, bottom);
        while (wideLeft > 0 && IsOpaque(all, rowLength, SKRectI.Create(wideLeft - 1, top, 1, rows)))
        {
            wideLeft--;
        }

        while (wideRight < width && IsOpaque(all, rowLength, SKRectI.Create(wideRight, top, 1, rows)))
        {
            wideRight++;
        }

        while (tallTop > 0 && IsOpaque(all, rowLength, SKRectI.Create(left, tallTop - 1, columns, 1)))
        {
            tallTop--;
        }

        while (tallBottom < height && IsOpaque(all, rowLength, SKRectI.Create(left, tallBottom, columns, 1)))
        {
            tallBottom++;
        }

        // A pixel more, and a unit of the sprite, for the smoothing of a copy at another scale.
        float Inset(int pixels) => ((pixels + 1) / scale) + 1;
        return new Borders(Inset(wideLeft), Inset(tallTop), Inset(width - wideRight), Inset(height - tallBottom));
    }

    /// <summary>Whether every pixel of the area is opaque; the alpha is the top byte in either byte order.</summary>
    private static bool IsOpaque(ReadOnlySpan<uint> pixels, int rowLength, SKRectI area)
    {
        for (var y = area.Top; y < area.Bottom; y++)
        {
            foreach (var pixel in pixels.Slice((y * rowLength) + area.Left, area.Width))
            {
                if (pixel < 0xFF000000)
                {
                    return false;
                }
            }
        }

        return true;
    }

    internal static int Pixels(float length) => Math.Clamp((int)MathF.Round(length), 1, 8192);

    /// <summary>The stretchable span between two borders, at least one pixel wide.</summary>
    private static (int Start, int End) Middle(float before, float after, int length)
    {
        var start = Math.Min((int)MathF.Round(before), length - 1);
        return (start, Math.Max(start + 1, length - (int)MathF.Round(after)));
    }

    private void FillBetween(Rect clip, Color color)
    {
        _canvas.Save();
        LocalCanvas().ClipRect(Flip(clip));
        _canvas.DrawRoundRectDifference(_outer, _inner, Fill(color));
        _canvas.Restore();
    }

    private Vector2 SnappedCorner(Rect area) =>
        Vector2.Round(Vector2.Transform(new Vector2(area.Min.X, area.Max.Y), _toPixels), MidpointRounding.AwayFromZero);

    private void SetMatrix(in Matrix3x2 m) => _canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    private SKPaint Tinted(Color tint)
    {
        var paint = Fill(Color.White with { A = tint.A });
        paint.IsAntialias = false;
        var rgb = (tint with { A = 1 }).ToSkia();
        if (rgb == SKColors.White)
        {
            return paint;
        }

        if (!_tints.TryGetValue((uint)rgb, out var filter))
        {
            if (_tints.Count == MostTints)
            {
                ClearTints();
            }

            filter = _tints[(uint)rgb] = SKColorFilter.CreateBlendMode(rgb, SKBlendMode.Modulate)!;
        }

        paint.ColorFilter = filter;
        return paint;
    }

    private void ClearTints()
    {
        foreach (var filter in _tints.Values)
        {
            filter.Dispose();
        }

        _tints.Clear();
    }
}
