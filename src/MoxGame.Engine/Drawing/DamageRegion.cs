using SkiaSharp;

namespace MoxGame.Engine;

/// <summary>The pixels to draw again, as a few rectangles that do not overlap.</summary>
internal sealed class DamageRegion
{
    private const int MostRects = 32;

    private readonly SKRectI[] _rects = new SKRectI[MostRects];
    private int _count;

    public ReadOnlySpan<SKRectI> Rects => _rects.AsSpan(0, _count);

    public void Clear() => _count = 0;

    public void Add(SKRectI area)
    {
        if (!area.HasPixels())
        {
            return;
        }

        for (var i = _count - 1; i >= 0; i--)
        {
            if (_count == MostRects || _rects[i].IntersectsWith(area))
            {
                // The union may now reach rectangles already passed, so the search starts over.
                area = SKRectI.Union(area, _rects[i]);
                _rects[i] = _rects[--_count];
                i = _count;
            }
        }

        _rects[_count++] = area;
    }
}
