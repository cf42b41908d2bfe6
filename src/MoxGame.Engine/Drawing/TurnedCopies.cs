using SkiaSharp;

namespace MoxGame.Engine;

/// <summary>
/// Bitmaps turned ahead to whole degrees, so that a turning or swaying picture is drawn as a plain copy instead of
/// being resampled at every pixel of every frame.
/// </summary>
internal static class TurnedCopies
{
    /// <summary>The steps into which a whole turn is cut.</summary>
    public const int Steps = 360;

    // A turn that does not fit keeps being drawn the slow way, rather than each copy pushing out the next one needed.
    private const long MostBytes = 12_000_000;

    // Only copies that have not been drawn for this many frames give way to new ones.
    private const long Stale = 300;

    // By identity: a source that its texture has let go keeps its place until its copies go stale.
    private static readonly Dictionary<SKImage, Dictionary<int, (SKImage Turned, long Drawn)>> Copies =
        new(ReferenceEqualityComparer.Instance);

    // How far from its centre each source's farthest visible pixel lies: what fits in a circle needs no room to turn.
    private static readonly Dictionary<SKImage, float> Reach = new(ReferenceEqualityComparer.Instance);

    private static readonly List<(SKImage Source, int Step)> Dropped = [];
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    // When there was no room, how long it is before the stale copies are looked for again.
    private const long Retry = 30;

    private static long _fullUntil = long.MinValue;

    /// <summary>The bytes of all copies.</summary>
    public static long Bytes { get; private set; }

    /// <summary>The number of copies.</summary>
    public static int Count { get; private set; }

    /// <summary>The image turned clockwise on the screen by the step's degrees; nothing when there is no room.</summary>
    public static SKImage? Get(SKImage source, int step)
    {
        if (Copies.TryGetValue(source, out var turns) && turns.TryGetValue(step, out var kept))
        {
            turns[step] = (kept.Turned, Time.FrameCount);
            return kept.Turned;
        }

        if (Time.FrameCount < _fullUntil)
        {
            return null;
        }

        var radians = step * MathF.Tau / Steps;
        var (cos, sin) = (MathF.Abs(MathF.Cos(radians)), MathF.Abs(MathF.Sin(radians)));

        // The same evenness as the source's, so that the centre falls on the same place within a pixel.
        var round = 2 * ReachOf(source);
        var width = Even(source.Width, MathF.Min((source.Width * cos) + (source.Height * sin), round));
        var height = Even(source.Height, MathF.Min((source.Width * sin) + (source.Height * cos), round));
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        if (Bytes + info.BytesSize64 > MostBytes && !MakeRoom(info.BytesSize64))
        {
            _fullUntil = Time.FrameCount + Retry;
            return null;
        }

        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(width / 2f, height / 2f);
            canvas.RotateDegrees(step * 360f / Steps);
            canvas.DrawImage(source, -source.Width / 2f, -source.Height / 2f, Smooth);
        }

        bitmap.SetImmutable();
        if (!Copies.TryGetValue(source, out turns))
        {
            turns = Copies[source] = [];
        }

        var turned = SKImage.FromBitmap(bitmap);
        turns[step] = (turned, Time.FrameCount);
        Bytes += info.BytesSize64;
        Count++;
        return turned;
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

    private static bool MakeRoom(long needed)
    {
        foreach (var (source, turns) in Copies)
        {
            foreach (var (step, (_, drawn)) in turns)
            {
                if (drawn < Time.FrameCount - Stale)
                {
                    Dropped.Add((source, step));
                }
            }
        }

        foreach (var (source, step) in Dropped)
        {
            var turns = Copies[source];
            turns.Remove(step, out var dropped);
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

        return Bytes + needed <= MostBytes;
    }
}
