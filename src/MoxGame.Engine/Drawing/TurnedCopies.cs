using System.Runtime.CompilerServices;
using SkiaSharp;

namespace MoxGame.Engine;

/// <summary>
/// Bitmaps turned ahead to whole degrees and scaled ahead to steps of <see cref="Unit"/>, so that a turning, swaying,
/// pulsing or mirrored picture is drawn as a plain copy instead of being resampled at every pixel of every frame.
/// </summary>
internal static class TurnedCopies
{
    /// <summary>The steps into which a whole turn is cut.</summary>
    public const int Steps = 360;

    /// <summary>The steps into which a picture's own size is cut on each axis.</summary>
    public const int Unit = 64;

    /// <summary>
    /// How many times a scaled or mirrored picture is drawn at one angle and size before it is copied. A bee's wing
    /// beating while the bee turns, or a spark that spins as it shrinks, seldom comes back to the same angle and size:
    /// copying each would cost more than drawing it, and would allocate in nearly every frame.
    /// </summary>
    public const int DrawsBeforeCopy = 8;

    /// <summary>The largest scale, in steps of <see cref="Unit"/>, that is copied: larger ones would take too much room.</summary>
    public const int MostScale = 4 * Unit;

    // At the default window's scale: the windmill's sails, about 5 MB, beside a dialog's rays, about 10 MB. A turn that
    // does not fit keeps being drawn the slow way, rather than each copy pushing out the next one needed.
    private const long MostBytesAtHalf = 20_000_000;

    // A larger window needs larger copies of the same turns; past twice the default's scale they are bounded there.
    private const float MostRoomScale = 1f;

    // The pixels per canvas unit of the default window, 540×960.
    private const float DefaultScale = 0.5f;

    // The turns, from this many up, that a larger window keeps as quarters.
    private const int QuarteredTurns = 90;

    // Only copies that have not been drawn for this many frames give way to new ones.
    private const long Stale = 300;

    // By identity. A texture forgets the copies of a source that it lets go; one that is collected leaves them until
    // they go stale.
    private static readonly Dictionary<SKImage, Dictionary<long, (SKImage Turned, long Drawn)>> Copies =
        new(ReferenceEqualityComparer.Instance);

    // How far from its centre each source's farthest visible pixel lies: what fits in a circle needs no room to turn.
    private static readonly Dictionary<SKImage, float> Reach = new(ReferenceEqualityComparer.Instance);

    private static readonly List<(SKImage Source, long Key)> Dropped = [];
    private static readonly List<SKImage> Still = [];
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    // When there was no room, how long it is before the stale copies are looked for again.
    private const long Retry = 30;

    // How many times each scaled combination not yet copied has been asked for, in slots chosen by a hash of picture
    // and key. A clash only makes a copy early or late.
    private const int SlotBits = 12;
    private static readonly (long Print, int Count)[] Asked = new (long, int)[1 << SlotBits];

    private static long _fullUntil = long.MinValue;

    private static long _mostBytes = MostBytesAtHalf;

    private static bool _isLarge;

    /// <summary>The bytes of all copies.</summary>
    public static long Bytes { get; private set; }

    /// <summary>The number of copies.</summary>
    public static int Count { get; private set; }

    /// <summary>
    /// The image turned clockwise on the screen by the step's degrees, after it is scaled on its own axes by those
    /// steps of <see cref="Unit"/> and perhaps mirrored left to right; nothing when there is no room, or when a scaled
    /// copy has not yet been asked for <see cref="DrawsBeforeCopy"/> times. With <paramref name="quarter"/>, for a
    /// square picture of even size that looks the same after a quarter turn, only the top left quarter of the turned
    /// square: the other three are that quarter turned by whole quarters, which <see cref="DrawQuarters"/> draws.
    /// </summary>
    public static SKImage? Get(
        SKImage source, int step, int across = Unit, int up = Unit, bool mirrored = false, bool quarter = false)
    {
        var key = (long)step | ((long)across << 9) | ((long)up << 21) | (mirrored ? 1L << 33 : 0) | (quarter ? 1L << 34 : 0);
        if (Copies.TryGetValue(source, out var turns) && turns.TryGetValue(key, out var kept))
        {
            turns[key] = (kept.Turned, Time.FrameCount);
            return kept.Turned;
        }

        if (Time.FrameCount < _fullUntil || ((across != Unit || up != Unit || mirrored) && !IsDrawnOften(source, key)))
        {
            return null;
        }

        var radians = step * MathF.Tau / Steps;
        var (sin, cos) = MathF.SinCos(radians);
        var (scaleAcross, scaleUp) = (across / (float)Unit, up / (float)Unit);

        // Where the image's downward axis goes: a quarter turn clockwise from its across, or against it when mirrored.
        var (downX, downY) = mirrored ? (sin, -cos) : (-sin, cos);
        var turning = new SKMatrix(scaleAcross * cos, scaleUp * downX, 0, scaleAcross * sin, scaleUp * downY, 0, 0, 0, 1);

        // The same evenness as the source's, so that the centre falls on the same place within a pixel.
        var round = 2 * ReachOf(source) * MathF.Max(scaleAcross, scaleUp);
        var width = Even(source.Width, MathF.Min((MathF.Abs(turning.ScaleX) * source.Width) + (MathF.Abs(turning.SkewX) * source.Height), round));
        var height = Even(source.Height, MathF.Min((MathF.Abs(turning.SkewY) * source.Width) + (MathF.Abs(turning.ScaleY) * source.Height), round));
        var info = quarter
            ? new SKImageInfo(width / 2, height / 2, SKImageInfo.PlatformColorType, SKAlphaType.Premul)
            : new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        if (Bytes + info.BytesSize64 > _mostBytes && !MakeRoom(info.BytesSize64, Stale))
        {
            _fullUntil = Time.FrameCount + Retry;
            return null;
        }

        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(width / 2f, height / 2f);
            canvas.Concat(in turning);
            canvas.DrawImage(source, -source.Width / 2f, -source.Height / 2f, Smooth);
        }

        bitmap.SetImmutable();
        if (!Copies.TryGetValue(source, out turns))
        {
            turns = Copies[source] = [];
        }

        var turned = SKImage.FromBitmap(bitmap);
        turns[key] = (turned, Time.FrameCount);
        Bytes += info.BytesSize64;
        Count++;
        return turned;
    }

    /// <summary>
    /// Whether <see cref="Get"/> keeps only a quarter of each of the source's turns: in a window larger than the default,
    /// for a square picture of even size, whose centre falls between pixels, that looks the same after a quarter turn
    /// and takes 90 copies or more for a whole turn, as the windmill's sails do. Each of so many copies is drawn only
    /// once in a while, and at that size they would take 20 MB; drawing a quarter four times costs more than drawing a
    /// whole copy. A picture that repeats more often, as a dialog's twelve rays in 30 copies, draws each copy more
    /// often for its room and keeps it whole, and so does every picture in the default window, where copies are small.
    /// </summary>
    public static bool CanQuarter(SKImage source, int symmetry, int across, int up) =>
        _isLarge && symmetry % 4 == 0 && Steps / symmetry >= QuarteredTurns && across == up
        && source.Width == source.Height && (source.Width & 1) == 0;

    /// <summary>
    /// Draws a whole turned square from its top left quarter, with its top left corner at the whole pixel: the quarter
    /// as it is, then turned about the square's centre by one, two and three quarters. A quarter turn moves each pixel
    /// onto another pixel, so that nothing is resampled.
    /// </summary>
    public static void DrawQuarters(SKCanvas canvas, SKImage quarter, int left, int top, SKPaint paint)
    {
        var (width, height) = (quarter.Width, quarter.Height);
        var (x, y) = ((float)left + width, (float)top + height);
        canvas.SetMatrix(SKMatrix.Identity);
        canvas.DrawImage(quarter, left, top, Exact, paint);
        canvas.SetMatrix(new SKMatrix(0, -1, x + y, 1, 0, y - x, 0, 0, 1));
        canvas.DrawImage(quarter, x - width, y - height, Exact, paint);
        canvas.SetMatrix(new SKMatrix(-1, 0, 2 * x, 0, -1, 2 * y, 0, 0, 1));
        canvas.DrawImage(quarter, x - width, y - height, Exact, paint);
        canvas.SetMatrix(new SKMatrix(0, 1, x - y, -1, 0, x + y, 0, 0, 1));
        canvas.DrawImage(quarter, x - width, y - height, Exact, paint);
        canvas.ResetMatrix();
    }

    /// <summary>Sets the room for copies by the pixels per canvas unit on the surface.</summary>
    public static void Rescale(float pixelScale)
    {
        var scale = Math.Clamp(pixelScale, DefaultScale, MostRoomScale) / DefaultScale;
        _mostBytes = (long)(MostBytesAtHalf * scale * scale);
        _isLarge = pixelScale > DefaultScale;
    }

    /// <summary>
    /// Gives up each copy that none of the last <paramref name="frames"/> frames drew: after one frame, those of the
    /// sizes that a window left; after some seconds, the turns and sizes that a picture still moving no longer takes,
    /// and all those of one that stopped or left.
    /// </summary>
    /// <param name="scaledFrames">The frames for a scaled or mirrored copy, if fewer.</param>
    public static void DropUndrawn(long frames = 1, long scaledFrames = long.MaxValue)
    {
        MakeRoom(0, frames, Math.Min(frames, scaledFrames));
        _fullUntil = long.MinValue;
    }

    /// <summary>
    /// Gives up all copies of each source that none of the last <paramref name="frames"/> frames drew turned: a spin that
    /// ended, or a picture that left the screen. A source still turning keeps the copies of all its turns.
    /// </summary>
    public static void DropStill(long frames)
    {
        foreach (var (source, turns) in Copies)
        {
            var latest = long.MinValue;
            foreach (var (_, drawn) in turns.Values)
            {
                latest = Math.Max(latest, drawn);
            }

            if (latest < Time.FrameCount - frames)
            {
                Still.Add(source);
            }
        }

        foreach (var source in Still)
        {
            Forget(source);
        }

        Still.Clear();
    }

    /// <summary>Gives up the copies of a source that is let go: no draw can ask for them again.</summary>
    public static void Forget(SKImage source)
    {
        Reach.Remove(source);
        if (!Copies.Remove(source, out var turns))
        {
            return;
        }

        foreach (var (turned, _) in turns.Values)
        {
            Bytes -= turned.Info.BytesSize64;
            Count--;
            turned.Dispose();
        }
    }

    // Its size across and up, and whether it is mirrored, in the bits of the key above the step.
    private static bool IsScaled(long key) => ((key >> 9) & ((1L << 25) - 1)) != (Unit | (Unit << 12));

    private static bool IsDrawnOften(SKImage source, long key)
    {
        // The key takes 35 bits; the product with the golden ratio's 64-bit fraction spreads them into its top bits.
        var print = key ^ ((long)RuntimeHelpers.GetHashCode(source) << 35);
        ref var asked = ref Asked[(int)(unchecked((ulong)print * 0x9E3779B97F4A7C15UL) >> (64 - SlotBits))];
        if (asked.Print != print)
        {
            asked = (print, 0);
        }

        return ++asked.Count >= DrawsBeforeCopy;
    }

    private static float ReachOf(SKImage source)
    {
        if (Reach.TryGetValue(source, out var reach))
        {
            return reach;
        }

        using var pixels = source.PeekPixels();
        var farthest = 0f;
        if (pixels is null)
        {
            farthest = float.MaxValue;
        }
        else
        {
            var centre = new Vector2(source.Width, source.Height) / 2;
            for (var y = 0; y < source.Height; y++)
            {
                var row = pixels.GetPixelSpan<uint>()[(y * pixels.RowBytes / 4)..][..source.Width];
                for (var x = 0; x < row.Length; x++)
                {
                    // Premultiplied, so a pixel that shows nothing is all zero whatever the order of its channels.
                    if (row[x] != 0)
                    {
                        // To the pixel's farthest corner.
                        var offset = Vector2.Abs(new Vector2(x + 0.5f, y + 0.5f) - centre) + new Vector2(0.5f);
                        farthest = MathF.Max(farthest, offset.LengthSquared());
                    }
                }
            }

            farthest = MathF.Sqrt(farthest) + 1;
        }

        Reach[source] = farthest;
        return farthest;
    }

    private static int Even(int like, float length)
    {
        var whole = (int)MathF.Ceiling(length - 0.01f);
        return whole + ((whole - like) & 1);
    }

    private static bool MakeRoom(long needed, long stale, long scaledStale = long.MaxValue)
    {
        scaledStale = Math.Min(stale, scaledStale);
        foreach (var (source, turns) in Copies)
        {
            foreach (var (key, (_, drawn)) in turns)
            {
                if (drawn < Time.FrameCount - (IsScaled(key) ? scaledStale : stale))
                {
                    Dropped.Add((source, key));
                }
            }
        }

        foreach (var (source, key) in Dropped)
        {
            var turns = Copies[source];
            turns.Remove(key, out var dropped);
            Bytes -= dropped.Turned.Info.BytesSize64;
            dropped.Turned.Dispose();
            Count--;
            if (turns.Count == 0)
            {
                Copies.Remove(source);
            }
        }

        Dropped.Clear();
        foreach (var source in Reach.Keys)
        {
            if (!Copies.ContainsKey(source))
            {
                Reach.Remove(source);
            }
        }

        return Bytes + needed <= _mostBytes;
    }
}
