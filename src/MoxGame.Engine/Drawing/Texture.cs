using System.Collections.Concurrent;
using SkiaSharp;

namespace MoxGame.Engine;

/// <summary>A picture. It stays compressed, and keeps decoded copies only at the sizes at which it is drawn.</summary>
public sealed class Texture : IAsset<Texture>
{
    private const int MostCopies = 12;

    // Past this, the copies that the last two frames did not draw give way, those drawn longest ago first: a window
    // dragged through many sizes would otherwise keep a dozen sizes of every picture it showed.
    private const long MostCopiedBytes = 64_000_000;

    // Freeing a picture this large leaves pages with the C library that are worth handing back.
    private const long LargeBytes = 4_000_000;

    // A window dragged through sizes stops for a second before the sizes it left are given up.
    private const double RescaleSettleSeconds = 1;

    // Weakly, so that a downloaded picture that nothing shows any more is still collected.
    private static readonly List<WeakReference<Texture>> WithCopies = [];
    private static readonly List<(Texture Owner, SKImage Image, long Drawn)> Unused = [];

    private static readonly List<(Texture Texture, Vector2 Size)> Foreseen = [];
    private static readonly ConcurrentQueue<(Texture Texture, SKImage Copy)> MadeAhead = new();

    private static double _rescaleSettlesAt = double.PositiveInfinity;

    private readonly byte[] _encoded;
    private readonly bool _isOpaque;
    // With each copy's size, which every draw compares and which would otherwise be two calls into Skia, and whether it
    // was made ahead for the views.
    private readonly List<(SKImage Image, int Width, int Height, long Drawn, bool IsAhead)> _copies = [];
    private bool _isListed;

    private Texture(byte[] encoded, SKImageInfo info) =>
        (_encoded, Width, Height, _isOpaque) = (encoded, info.Width, info.Height, info.IsOpaque);

    public static string Extension => ".png";

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether every pixel covers fully.</summary>
    internal bool IsOpaque => _isOpaque;

    /// <summary>Reads a picture file; nothing when the bytes are not one.</summary>
    public static Texture? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        return codec is null ? null : new Texture(bytes, codec.Info);
    }

    public static Texture From(SKImage image) => new(Encode(image), image.Info);

    private static byte[] Encode(SKImage image)
    {
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public static Texture Read(AssetStore store, string path, byte[] bytes) =>
        Decode(bytes) ?? throw new InvalidDataException($"{path}{Extension} is not a picture.");

    public byte[] ToPng()
    {
        using var image = Resample(Width, Height);
        return Encode(image);
    }

    /// <summary>The picture at a size in pixels. Scaling once, here, makes drawing it a plain copy.</summary>
    internal SKImage At(int width, int height) => Copy(width, height) ?? Keep(Resample(width, height));

    /// <summary>
    /// Makes the copies that are missing all at once, each on a thread of its own, before a frame draws them; a newly
    /// opened view would otherwise decode its pictures one after another.
    /// </summary>
    internal static void Prepare(List<(Texture Texture, int Width, int Height)> wanted)
    {
        for (var i = wanted.Count - 1; i >= 0; i--)
        {
            if (wanted[i].Texture.Copy(wanted[i].Width, wanted[i].Height) is not null || wanted.IndexOf(wanted[i]) < i)
            {
                wanted.RemoveAt(i);
            }
        }

        if (wanted.Count < 2)
        {
            foreach (var (texture, width, height) in wanted)
            {
                texture.At(width, height);
            }

            return;
        }

        var made = new SKImage[wanted.Count];
        Parallel.For(0, made.Length, i => made[i] = wanted[i].Texture.Resample(wanted[i].Width, wanted[i].Height));
        for (var i = 0; i < made.Length; i++)
        {
            wanted[i].Texture.Keep(made[i]);
        }
    }

    /// <summary>
    /// Has the pictures made, on other threads, at the sizes in canvas units at which views not yet open will draw
    /// them; the next window frame learns the screen's scale and starts them, and a frame after that takes them in.
    /// </summary>
    public static void Foresee(IEnumerable<(Texture Texture, Vector2 Size)> pictures)
    {
        lock (Foreseen)
        {
            Foreseen.AddRange(pictures);
        }
    }

    /// <summary>
    /// The window's scale changed. Once it has stayed a second, the copies that the last frames did not draw are of the
    /// sizes that it left, and give way whatever the bound.
    /// </summary>
    internal static void Rescaled() => _rescaleSettlesAt = Time.UnscaledElapsed + RescaleSettleSeconds;

    /// <summary>Starts the foreseen copies at the scale of a frame, and keeps those that have been made.</summary>
    internal static void PrepareAhead(float scale)
    {
        if (Time.UnscaledElapsed >= _rescaleSettlesAt)
        {
            _rescaleSettlesAt = double.PositiveInfinity;
            DropUnusedCopies(bound: 0);
            TurnedCopies.DropUndrawn();
            NativeHeap.ReturnSoon();
        }

        while (MadeAhead.TryDequeue(out var made))
        {
            if (made.Texture.Copy(made.Copy.Width, made.Copy.Height) is null)
            {
                made.Texture.Keep(made.Copy, isAhead: true);
            }
            else
            {
                made.Copy.Dispose();
            }
        }

        lock (Foreseen)
        {
            if (Foreseen.Count == 0)
            {
                return;
            }
        }

        MakeAhead(scale);
    }

    /// <summary>
    /// Makes the foreseen copies one after another: side by side, the full-size decodings would each leave memory
    /// with its thread. Apart from its caller, whose every frame would otherwise allocate the lambdas' variables.
    /// </summary>
    private static void MakeAhead(float scale)
    {
        (Texture Texture, int Width, int Height)[] wanted;
        lock (Foreseen)
        {
            wanted = [.. Foreseen
                .Select(each => (each.Texture, Painter.Pixels(each.Size.X * scale), Painter.Pixels(each.Size.Y * scale)))
                .Where(each => each.Texture.Copy(each.Item2, each.Item3) is null)
                .Distinct()];
            Foreseen.Clear();
        }

        Background.Run(() =>
        {
            foreach (var (texture, width, height) in wanted)
            {
                MadeAhead.Enqueue((texture, texture.Resample(width, height)));
            }

            return wanted.Length;
        });
    }

    /// <summary>The bytes of the copies of all pictures still in use.</summary>
    internal static long CopiedBytes
    {
        get
        {
            var bytes = 0L;
            for (var i = WithCopies.Count - 1; i >= 0; i--)
            {
                if (!WithCopies[i].TryGetTarget(out var texture))
                {
                    WithCopies.RemoveAt(i);
                    continue;
                }

                foreach (var (image, _, _, _, _) in texture._copies)
                {
                    bytes += image.Info.BytesSize64;
                }
            }

            return bytes;
        }
    }

    /// <summary>The copy of that size that is ready, if any; asking for it counts as drawing it.</summary>
    internal SKImage? Copy(int width, int height)
    {
        for (var i = 0; i < _copies.Count; i++)
        {
            var copy = _copies[i];
            if (copy.Width == width && copy.Height == height)
            {
                _copies[i] = copy with { Drawn = Time.FrameCount };
                return copy.Image;
            }
        }

        return null;
    }

    /// <summary>
    /// Drops the copies that this frame has not asked for: once the player rests, those of what is no longer on the
    /// scene, the pictures of the views that have closed. Those made ahead for the views stay, so that the large
    /// pictures of a view opened again do not have to be decoded again.
    /// </summary>
    internal static void DropUnshown()
    {
        foreach (var listed in WithCopies)
        {
            if (listed.TryGetTarget(out var texture))
            {
                for (var i = texture._copies.Count - 1; i >= 0; i--)
                {
                    if (texture._copies[i] is { IsAhead: false } copy && copy.Drawn < Time.FrameCount)
                    {
                        texture.Drop(i);
                    }
                }
            }
        }
    }

    private static void DropUnusedCopies(long bound = MostCopiedBytes)
    {
        var excess = CopiedBytes - bound;
        if (excess <= 0)
        {
            return;
        }

        foreach (var listed in WithCopies)
        {
            if (listed.TryGetTarget(out var texture))
            {
                foreach (var (image, _, _, drawn, _) in texture._copies)
                {
                    if (drawn < Time.FrameCount - 1)
                    {
                        Unused.Add((texture, image, drawn));
                    }
                }
            }
        }

        Unused.Sort(static (a, b) => a.Drawn.CompareTo(b.Drawn));
        for (var i = 0; i < Unused.Count && excess > 0; i++)
        {
            var (owner, image, _) = Unused[i];
            excess -= image.Info.BytesSize64;
            owner.Drop(owner.IndexOf(image));
        }

        Unused.Clear();
    }

    private SKImage Keep(SKImage copy, bool isAhead = false)
    {
        if (_copies.Count == MostCopies)
        {
            Drop(0);
        }

        if (!_isListed)
        {
            WithCopies.Add(new WeakReference<Texture>(this));
            _isListed = true;
        }

        _copies.Add((copy, copy.Width, copy.Height, Time.FrameCount, isAhead));

        // Making the copy decoded the whole picture and freed it, and may have dropped copies of other sizes.
        if (4L * Width * Height >= LargeBytes)
        {
            NativeHeap.ReturnSoon();
        }

        DropUnusedCopies();
        return copy;
    }

    private int IndexOf(SKImage image)
    {
        var index = 0;
        while (!ReferenceEquals(_copies[index].Image, image))
        {
            index++;
        }

        return index;
    }

    private void Drop(int index)
    {
        TurnedCopies.Forget(_copies[index].Image);
        _copies[index].Image.Dispose();
        _copies.RemoveAt(index);
    }

    /// <summary>
    /// Down to half size, the linear filter alone reads every source pixel; mipmaps, which cost several times as much
    /// as the scaling to build, are needed only below that, where it would skip pixels and shimmer.
    /// </summary>
    private SKSamplingOptions SamplingFor(int width, int height) =>
        2 * width < Width || 2 * height < Height
            ? new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            : new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);

    private SKImage Resample(int width, int height)
    {
        var alpha = _isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var info = new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, alpha);
        using var full = SKBitmap.Decode(_encoded, info) ?? new SKBitmap(info);
        if (width == Width && height == Height)
        {
            full.SetImmutable();
            return SKImage.FromBitmap(full);
        }

        using var scaled = new SKBitmap(info.WithSize(width, height));
        full.ScalePixels(scaled, SamplingFor(width, height));
        scaled.SetImmutable();
        return SKImage.FromBitmap(scaled);
    }
}
