using System.Runtime.InteropServices;
using SkiaSharp;

namespace MoxGame.Engine;

/// <summary>One visual as it appears in one frame. Two equal items draw the same pixels.</summary>
internal readonly record struct DisplayItem(
    Visual Visual, int Revision, Matrix3x2 ToPixels, Rect Bounds, float Alpha, SKRectI Pixels, bool EndsMask = false);

/// <summary>An item that paints every pixel of a rectangle fully, hiding whatever the items before it draw there.</summary>
internal readonly record struct Cover(int Index, SKRectI Pixels);

/// <summary>Everything visible in one frame, from back to front.</summary>
internal sealed class DisplayList
{
    private const float Invisible = 0.002f;

    // Room for anti-aliasing and for snapping to whole pixels.
    private const float Fringe = 2;

    // How many covers in turn may cut a change's pixels into the bands that they leave.
    private const int MostSplits = 3;

    // Each listing has a number of its own, which its visuals keep with their place in it.
    private static int _listings;

    private readonly List<DisplayItem> _items = [];
    private readonly List<int> _appeared = [];

    // Per item, the listing and place that its visual kept from before this one listed it.
    private readonly List<(int Listing, int Index)> _listedBefore = [];

    // Per item, whether the list after found it again.
    private readonly List<bool> _isFoundAgain = [];
    private int _listing;
    // Per item, the run of its parts' pixels in the list of parts; empty for an item that draws as one.
    private readonly List<(int First, int Count)> _partsOf = [];
    private readonly List<SKRectI> _parts = [];

    // Per item, where the list before held it when it is the same there, drawn in the same order; -1 otherwise.
    private readonly List<int> _keptFrom = [];

    // The pixels that a change touches, with where the item stands in this list and in the one before (-1: absent).
    private readonly List<(SKRectI Pixels, int Now, int Before)> _changes = [];
    private float _pixelScale;

    public ReadOnlySpan<DisplayItem> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>The indices of the items whose visuals the list before did not hold, as the last comparison found.</summary>
    public ReadOnlySpan<int> Appeared => CollectionsMarshal.AsSpan(_appeared);

    /// <summary>
    /// Whether the list <paramref name="before"/> this one holds the same item as this one's at
    /// <paramref name="index"/>.
    /// </summary>
    public bool IsKeptFrom(DisplayList before, int index) =>
        _listedBefore[index] is var (listing, at) && listing == before._listing && at < before._items.Count
        && before.Items[at] == Items[index];

    public void Collect(Viewport viewport, Transform? only = null)
    {
        _items.Clear();
        _listedBefore.Clear();
        _appeared.Clear();
        _listing = ++_listings;
        _partsOf.Clear();
        _parts.Clear();
        _pixelScale = viewport.Scale;
        if (only is not null)
        {
            Collect(only, viewport.WorldToPixels, 1, viewport.Pixels);
            return;
        }

        foreach (var canvas in Canvas.All)
        {
            Collect(canvas.Transform, viewport.WorldToPixels, 1, viewport.Pixels);
        }
    }

    /// <summary>
    /// Marks what appeared, vanished, changed or moved up the drawing order since the list before, except where a
    /// cover that stayed the same hides the change in both frames.
    /// </summary>
    public void Compare(DisplayList before, DamageRegion damage, ReadOnlySpan<Cover> covers)
    {
        _keptFrom.Clear();
        _changes.Clear();
        var highestKept = -1;
        CollectionsMarshal.SetCount(before._isFoundAgain, before._items.Count);
        CollectionsMarshal.AsSpan(before._isFoundAgain).Clear();
        for (var i = 0; i < _items.Count; i++)
        {
            ref readonly var item = ref Items[i];
            _keptFrom.Add(-1);
            if (item.EndsMask)
            {
                continue;
            }

            // Another list, such as a capture's, may have listed the visual in between: it then counts as new.
            var (listing, index) = _listedBefore[i];
            if (listing != before._listing || index >= before._items.Count || before._isFoundAgain[index])
            {
                _changes.Add((item.Pixels, i, -1));
                _appeared.Add(i);
                continue;
            }

            before._isFoundAgain[index] = true;
            if (index > highestKept && before.Items[index] == item)
            {
                highestKept = index;
                _keptFrom[i] = index;
            }
            else if (_partsOf[i].Count > 0 && before._partsOf[index].Count > 0)
            {
                AddParts(this, i, i, index);
                AddParts(before, index, i, index);
            }
            else
            {
                _changes.Add((item.Pixels, i, index));
                _changes.Add((before.Items[index].Pixels, i, index));
            }
        }

        for (var index = 0; index < before._items.Count; index++)
        {
            if (!before._isFoundAgain[index] && !before.Items[index].EndsMask)
            {
                _changes.Add((before.Items[index].Pixels, -1, index));
            }
        }

        foreach (var (pixels, now, then) in _changes)
        {
            AddUnhidden(damage, pixels, now, then, covers, MostSplits);
        }
    }

    private void AddParts(DisplayList list, int item, int now, int then)
    {
        var (first, count) = list._partsOf[item];
        for (var i = first; i < first + count; i++)
        {
            _changes.Add((list._parts[i], now, then));
        }
    }

    /// <summary>
    /// Marks the pixels but for the part that a cover hid in both frames: one that stayed the same, with the changed
    /// item beneath it in both. Whatever changed above the cover marks its own pixels. What a cover leaves, up to four
    /// bands around it, may be hidden in part by the covers beneath it.
    /// </summary>
    private void AddUnhidden(
        DamageRegion damage, SKRectI pixels, int now, int then, ReadOnlySpan<Cover> covers, int splits)
    {
        for (var i = covers.Length - 1; i >= 0; i--)
        {
            var (index, covered) = covers[i];
            if (index <= now || _keptFrom[index] <= then || !covered.IntersectsWith(pixels))
            {
                continue;
            }

            if (covered.Contains(pixels))
            {
                return;
            }

            if (splits == 0)
            {
                break;
            }

            var (top, bottom) = (Math.Max(pixels.Top, covered.Top), Math.Min(pixels.Bottom, covered.Bottom));
            ReadOnlySpan<SKRectI> bands =
            [
                new(pixels.Left, pixels.Top, pixels.Right, top),
                new(pixels.Left, bottom, pixels.Right, pixels.Bottom),
                new(pixels.Left, top, Math.Max(pixels.Left, covered.Left), bottom),
                new(Math.Min(pixels.Right, covered.Right), top, pixels.Right, bottom),
            ];
            foreach (var band in bands)
            {
                if (band.HasPixels())
                {
                    AddUnhidden(damage, band, now, then, covers[..i], splits - 1);
                }
            }

            return;
        }

        damage.Add(pixels);
    }

    private void Collect(Transform transform, Matrix3x2 worldToPixels, float alpha, SKRectI clip)
    {
        var components = transform.Object.Components;
        foreach (var component in components)
        {
            alpha *= component is CanvasGroup { IsRunning: true } group ? group.Alpha : 1;
        }

        if (alpha < Invisible)
        {
            return;
        }

        if (transform.PressScale != 1)
        {
            worldToPixels = Matrix3x2.CreateScale(transform.PressScale, transform.WorldRect.Center) * worldToPixels;
        }

        DisplayItem? mask = null;
        foreach (var component in components)
        {
            if (component is not Visual { IsRunning: true } visual || visual is Graphic { Alpha: < Invisible })
            {
                continue;
            }

            var isOnScreen = Add(visual, transform.LocalToWorld * worldToPixels, alpha, clip);
            if (visual is Mask)
            {
                if (!isOnScreen)
                {
                    return;
                }

                mask = _items[^1] with { EndsMask = true };
                clip = _items[^1].Pixels;
            }
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i) is { Object.Active: true } child)
            {
                Collect(child, worldToPixels, alpha, clip);
            }
        }

        if (mask is { } end)
        {
            _listedBefore.Add(default);
            _items.Add(end);
            _partsOf.Add((0, 0));
        }
    }

    private bool Add(Visual visual, Matrix3x2 toPixels, float alpha, SKRectI clip)
    {
        // A picture turns by whole steps, at which copies of it are turned ahead; between two, it needs no drawing.
        if (visual.TurnsInSteps)
        {
            toPixels = Painter.Stepped(toPixels, _pixelScale);
        }

        // An object that only moves does so by whole pixels: it stays sharp, and a slow drift seldom needs drawing.
        if (Painter.IsUnscaled(toPixels, _pixelScale))
        {
            toPixels.Translation = Vector2.Round(toPixels.Translation);
        }

        var bounds = visual.Bounds;
        var covered = visual.IsRound ? AroundEllipse(bounds, toPixels) : bounds.Transformed(toPixels);
        var min = Vector2.Max(covered.Min - new Vector2(Fringe), new Vector2(clip.Left, clip.Top));
        var max = Vector2.Min(covered.Max + new Vector2(Fringe), new Vector2(clip.Right, clip.Bottom));
        if (!(bounds.Width > 0 && bounds.Height > 0 && covered.Width > 0 && min.X < max.X && min.Y < max.Y))
        {
            return false;
        }

        var pixels = new SKRectI((int)min.X, (int)min.Y, (int)MathF.Ceiling(max.X), (int)MathF.Ceiling(max.Y));
        _listedBefore.Add(visual.Listed);
        visual.Listed = (_listing, _items.Count);
        _items.Add(new DisplayItem(visual, visual.Revision, toPixels, bounds, alpha, pixels));
        AddParts(visual, toPixels, pixels);
        return true;
    }

    /// <summary>The rectangle around the ellipse inside the bounds, once transformed.</summary>
    private static Rect AroundEllipse(Rect bounds, in Matrix3x2 matrix)
    {
        var (across, up) = (new Vector2(matrix.M11, matrix.M12) * bounds.Width, new Vector2(matrix.M21, matrix.M22) * bounds.Height);
        var size = new Vector2(MathF.Sqrt((across.X * across.X) + (up.X * up.X)), MathF.Sqrt((across.Y * across.Y) + (up.Y * up.Y)));
        return Rect.Around(Vector2.Transform(bounds.Center, matrix), size);
    }

    /// <summary>Lists the pixels of each part of the last item added, within its own.</summary>
    private void AddParts(Visual visual, in Matrix3x2 toPixels, SKRectI pixels)
    {
        var first = _parts.Count;
        var count = visual.PartCount;
        for (var i = 0; i < count; i++)
        {
            var covered = visual.PartBounds(i).Transformed(toPixels);
            var min = Vector2.Max(covered.Min - new Vector2(Fringe), new Vector2(pixels.Left, pixels.Top));
            var max = Vector2.Min(covered.Max + new Vector2(Fringe), new Vector2(pixels.Right, pixels.Bottom));
            if (min.X < max.X && min.Y < max.Y)
            {
                _parts.Add(new SKRectI((int)min.X, (int)min.Y, (int)MathF.Ceiling(max.X), (int)MathF.Ceiling(max.Y)));
            }
        }

        _partsOf.Add((first, _parts.Count - first));
    }
}
