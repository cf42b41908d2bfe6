using System.Runtime.InteropServices;
using SkiaSharp;

namespace MoxGame.Engine;

/// <summary>
/// Draws the canvases. Each frame it lists what is visible and compares that with the list before, so a surface that
/// keeps its pixels is redrawn only where something changed.
/// </summary>
public sealed class Renderer : IDisposable
{
    // At rest, the turned pictures that no frame of the last second or half second drew have stopped turning.
    internal const long StillFrames = 30;

    // Between rests, as while the game is left alone, the copies that no frame of some seconds drew: a closed dialog's.
    private const long LongStillFrames = 300;

    // A scaled or mirrored copy, as of a wing that beats while its insect turns, is made for an angle and size held a
    // while; once not drawn for two seconds, the insect has turned on.
    private const long ScaledStillFrames = 60;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly Painter _painter = new();
    private readonly DamageRegion _damage = new();
    private readonly List<(Texture Texture, int Width, int Height)> _wanted = [];
    private readonly List<Cover> _covers = [];
    private readonly SKNoDrawCanvas _nowhere = new(8192, 8192);
    private DisplayList _current = new();
    private DisplayList _previous = new();
    private readonly bool _isCapture;
    private Viewport _viewport;

    // What lay beneath a veil at rest, with the veil, when it came to rest; and the veil as it was then.
    private SKImage? _beneathVeil;
    private bool _hasDropped;
    private DisplayItem _veil;
    private int _veilIndex = -1;

    public Renderer()
    {
    }

    /// <param name="isCapture">Whether it draws a picture of the screen instead of the window's frames.</param>
    internal Renderer(bool isCapture) => _isCapture = isCapture;

    /// <summary>The pixels that the last <see cref="Prepare"/> found changed.</summary>
    public ReadOnlySpan<SKRectI> Damage => _damage.Rects;

    /// <summary>Looks at the scene, and tells whether it differs from what the last call saw.</summary>
    /// <param name="only">The one tree to look at, in place of all canvases.</param>
    public bool Prepare(Viewport viewport, Transform? only = null)
    {
        if (!_isCapture)
        {
            Texture.PrepareAhead(viewport.Scale);
            TurnedCopies.Rescale(viewport.Scale);

            // Not at the first frame: the launch prepared pictures for its scale.
            if (_viewport.Scale > 0 && viewport.Scale != _viewport.Scale)
            {
                Texture.Rescaled();
            }
        }

        (_current, _previous) = (_previous, _current);
        _current.Collect(viewport, only);
        _damage.Clear();
        var isSameViewport = viewport == _viewport;
        _viewport = viewport;
        FindCovers();
        var isVeilNew = FindVeil(isSameViewport);
        if (isVeilNew)
        {
            _damage.Add(viewport.Pixels);
        }

        if (isSameViewport)
        {
            _current.Compare(_previous, _damage, CollectionsMarshal.AsSpan(_covers));
            PrepareCopies(_current.Appeared, all: false);
        }
        else
        {
            _damage.Add(viewport.Pixels);
            PrepareCopies([], all: true);
        }

        // The player rests: the pictures that the scene still holds are asked for once more, those of views that have
        // closed are not, and give their copies back; so does what has stopped turning.
        if (!_isCapture && Rest.IsBeginning)
        {
            PrepareCopies([], all: true);
            Texture.DropUnshown();
            TurnedCopies.DropStill(StillFrames);
        }
        else if (!_isCapture && Time.FrameCount % ScaledStillFrames == 0)
        {
            // Copy by copy: a sway that rocks through other angles now, or a bounce that no longer scales so far, keeps
            // only the copies it still draws; scaled or mirrored ones undrawn for two seconds go, every other for ten.
            var isLong = Time.FrameCount % LongStillFrames == 0;
            var bytes = TurnedCopies.Bytes;
            TurnedCopies.DropUndrawn(isLong ? LongStillFrames : long.MaxValue, ScaledStillFrames);
            if (TurnedCopies.Bytes < bytes)
            {
                // A wing's copies give way and come again every few seconds: the C library's pages that they leave go
                // back at once, not ten seconds later, which kept 11 MB more resident at 1080×1920.
                NativeHeap.ReturnFreePages();
                _hasDropped = true;
            }

            // The managed heap is collected and compacted with the next hand-back, which comes no more often than
            // before, a second after the long count.
            if (isLong && _hasDropped)
            {
                _hasDropped = false;
                NativeHeap.ReturnSoon();
            }
        }

        return !Damage.IsEmpty;
    }

    /// <summary>Brings up to date a surface that still holds the frame before.</summary>
    public void DrawChanges(SKCanvas canvas)
    {
        foreach (var area in Damage)
        {
            Draw(canvas, area);
        }
    }

    /// <summary>Draws the whole screen. The bars around it are the host's.</summary>
    public void DrawAll(SKCanvas canvas) => Draw(canvas, _viewport.Pixels);

    public void Dispose()
    {
        _painter.Dispose();
        _nowhere.Dispose();
        _beneathVeil?.Dispose();
    }

    /// <summary>
    /// Finds the topmost veil over the whole screen that is as it was in the frame before, and makes it a cover that
    /// paints the picture of what lay beneath it when it came to rest; true when that picture is new, and all of the
    /// screen is to be drawn from it.
    /// </summary>
    private bool FindVeil(bool isSameViewport)
    {
        var items = _current.Items;
        var found = -1;
        for (var i = items.Length - 1; i >= 0 && found < 0 && !_isCapture; i--)
        {
            ref readonly var item = ref items[i];
            if (!item.EndsMask && item.Visual.IsVeil && item.ToPixels is { M12: 0, M21: 0 }
                && item.Pixels.Contains(_viewport.Pixels) && isSameViewport && _current.IsKeptFrom(_previous, i))
            {
                found = i;
            }
        }

        // Within a mask, a veil is clipped: it is taken for none.
        var masks = 0;
        for (var i = 0; i < found; i++)
        {
            masks += items[i].EndsMask ? -1 : items[i].Visual is Mask ? 1 : 0;
        }

        var isNew = found >= 0 && masks == 0 && (_beneathVeil is null || items[found] != _veil);
        if (found < 0 || masks > 0 || isNew)
        {
            _beneathVeil?.Dispose();
            (_beneathVeil, _veilIndex) = (null, -1);
        }

        if (found < 0 || masks > 0)
        {
            return false;
        }

        if (isNew)
        {
            _beneathVeil = Picture(found);
            _veil = items[found];
        }

        // In order from back to front, as the covers are.
        _veilIndex = found;
        var at = _covers.Count;
        while (at > 0 && _covers[at - 1].Index > found)
        {
            at--;
        }

        _covers.Insert(at, new Cover(found, _viewport.Pixels));
        return isNew;
    }

    /// <summary>The screen as the items up to the last drawn it, at the surface's pixels.</summary>
    private SKImage Picture(int last)
    {
        // Opaque over the screen, as the veil's solid colour is over whatever lies beneath it: copied, not blended.
        var pixels = _viewport.Pixels;
        var info = new SKImageInfo(pixels.Right, pixels.Bottom, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            Draw(canvas, pixels, last);
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>Makes, side by side, the scaled pictures that the items are about to need.</summary>
    private void PrepareCopies(ReadOnlySpan<int> appeared, bool all)
    {
        var items = _current.Items;
        var count = all ? items.Length : appeared.Length;
        if (count == 0)
        {
            return;
        }

        _painter.Gather(_wanted);
        for (var i = 0; i < count; i++)
        {
            ref readonly var item = ref items[all ? i : appeared[i]];
            if (item.EndsMask)
            {
                continue;
            }

            _painter.Aim(_nowhere, item.ToPixels, _viewport.Scale, item.Alpha);
            try
            {
                item.Visual.Draw(_painter);
            }
            catch (Exception)
            {
                // The drawing that follows meets the same fault, and reports it.
            }
        }

        _painter.Gather(null);
        _nowhere.RestoreToCount(1);
        _nowhere.ResetMatrix();
        if (_wanted.Count > 0)
        {
            Texture.Prepare(_wanted);
            _wanted.Clear();
        }
    }

    private void Draw(SKCanvas canvas, SKRectI area, int last = int.MaxValue)
    {
        var outside = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(area);
        var items = _current.Items[..(Math.Min(last, _current.Items.Length - 1) + 1)];
        var first = LowestShown(area, last);
        if (first < 0)
        {
            canvas.Clear(SKColors.Black);
        }
        else if (first == _veilIndex && _beneathVeil is not null && last > first)
        {
            // The veil and all beneath it, as they were when it came to rest.
            canvas.DrawImage(_beneathVeil, 0, 0, Exact);
            first++;
        }

        foreach (ref readonly var item in items[Math.Max(first, 0)..])
        {
            if (!item.Pixels.IntersectsWith(area))
            {
                continue;
            }

            _painter.Aim(canvas, item.ToPixels, _viewport.Scale, item.Alpha);
            try
            {
                if (item.EndsMask)
                {
                    ((Mask)item.Visual).End(_painter);
                }
                else
                {
                    item.Visual.Draw(_painter);
                }
            }
            catch (Exception error)
            {
                Logger.Exception(error);
            }
        }

        canvas.RestoreToCount(outside);
    }

    /// <summary>
    /// The first item to draw in the area: the last one that paints all of it, since the pixels of all before it would
    /// be covered; -1 without one, when the area is cleared first. Only the items up to the last are drawn.
    /// </summary>
    private int LowestShown(SKRectI area, int last)
    {
        for (var i = _covers.Count - 1; i >= 0; i--)
        {
            if (_covers[i].Index <= last && _covers[i].Pixels.Contains(area))
            {
                return _covers[i].Index;
            }
        }

        return -1;
    }

    /// <summary>Lists, from back to front, the items that paint a rectangle fully, outside any mask.</summary>
    private void FindCovers()
    {
        _covers.Clear();
        var items = _current.Items;
        var masks = 0;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.EndsMask)
            {
                masks--;
            }
            else if (item.Visual is Mask)
            {
                masks++;
            }
            else if (masks == 0 && item.Alpha >= 1 && item.ToPixels is { M12: 0, M21: 0 })
            {
                AddCovers(i, item);
            }
        }
    }

    private void AddCovers(int index, in DisplayItem item)
    {
        if (item.Visual.IsOpaque)
        {
            AddCover(index, Covered(item));
            return;
        }

        // A frame's bands lose two pixels at each edge, for its smoothed rim and for the rounding of its borders.
        var (wide, tall) = item.Visual.OpaqueParts;
        AddCover(index, Inside(wide.Transformed(item.ToPixels), 2));
        AddCover(index, Inside(tall.Transformed(item.ToPixels), 2));
    }

    private void AddCover(int index, SKRectI covered)
    {
        if (covered.HasPixels())
        {
            _covers.Add(new Cover(index, covered));
        }
    }

    /// <summary>
    /// The pixels that an opaque item paints: to the pixel when it is copied pixel for pixel from its snapped corner, as
    /// the painter does, and less a pixel at each edge for its smoothed rim otherwise.
    /// </summary>
    private SKRectI Covered(in DisplayItem item)
    {
        var covered = item.Bounds.Transformed(item.ToPixels);
        if (!Painter.IsUnscaled(item.ToPixels, _viewport.Scale))
        {
            return Inside(covered, 1);
        }

        var min = Vector2.Round(covered.Min, MidpointRounding.AwayFromZero);
        var size = new Vector2(
            Painter.Pixels(item.Bounds.Width * _viewport.Scale), Painter.Pixels(item.Bounds.Height * _viewport.Scale));
        return SKRectI.Create((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);
    }

    /// <summary>The whole pixels within the rectangle once it has lost the margin at each edge.</summary>
    private static SKRectI Inside(Rect pixels, float margin)
    {
        var (min, max) = (pixels.Min + new Vector2(margin), pixels.Max - new Vector2(margin));
        return min.X < max.X && min.Y < max.Y
            ? new SKRectI(
                (int)MathF.Ceiling(min.X), (int)MathF.Ceiling(min.Y), (int)MathF.Floor(max.X), (int)MathF.Floor(max.Y))
            : SKRectI.Empty;
    }
}
