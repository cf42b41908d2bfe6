using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace MoxGame.Benchmarks;

/// <summary>
/// The process's resident memory and the parts of it that each owner accounts for, in megabytes, so that a growth can
/// be traced to the collector, the native allocator, the compiled code or a cache. The parts read from the system are
/// null where it does not give them: Linux gives the mapped files and the compiled code, its C library the allocator.
/// </summary>
public readonly record struct MemoryReading(
    double Resident,
    double? Files,
    double? Code,
    double ManagedCommitted,
    double ManagedLive,
    double? NativeHeld,
    double? NativeInUse,
    double SkiaCache,
    double FontCache,
    double Copies,
    double Labels,
    int Threads)
{
    public const string Heading =
        "resident  files   code  managed (live)  native (in use)  Skia  fonts  copies  labels  threads";

    // The runtime writes compiled code through a second, writable mapping of one shared memory file.
    private const string CodeMapping = "/memfd:doublemapper";

    /// <summary>After a full collection, so that the managed figure is what is still reachable.</summary>
    public static MemoryReading Take()
    {
        var live = GC.GetTotalMemory(forceFullCollection: true);
        var native = Allocator();
        var (files, code) = Mappings();
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return new MemoryReading(
            Mb(process.WorkingSet64),
            files,
            code,
            Mb(GC.GetGCMemoryInfo().TotalCommittedBytes),
            Mb(live),
            native?.Held,
            native?.InUse,
            Mb(SKGraphics.GetResourceCacheTotalBytesUsed()),
            Mb(SKGraphics.GetFontCacheUsed()),
            Mb(Texture.CopiedBytes + TurnedCopies.Bytes),
            Mb(Text.BitmapBytes),
            process.Threads.Count);
    }

    /// <summary>
    /// Hands the allocator's free pages back to the system, and tells whether it could. What stays resident after it
    /// is what the process holds; the difference was only kept for reuse.
    /// </summary>
    public static bool ReturnFreeMemory() => NativeHeap.ReturnFreePages();

    /// <summary>The Skia caches' own limits, beyond which they drop what was used least recently.</summary>
    public static string CacheLimits() => string.Create(
        CultureInfo.InvariantCulture,
        $"Skia's caches are bounded at {Mb(SKGraphics.GetResourceCacheTotalByteLimit()):F0} MB for pictures and "
        + $"{Mb(SKGraphics.GetFontCacheLimit()):F0} MB for glyphs");

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Resident,8:F1} {Show(Files),6} {Show(Code),6} {ManagedCommitted,8:F1} ({ManagedLive,4:F1}) "
        + $"{Show(NativeHeld),7} ({Show(NativeInUse),6}) {SkiaCache,5:F1} {FontCache,6:F1} {Copies,7:F1} {Labels,7:F1} {Threads,8}");

    private static string Show(double? megabytes) =>
        megabytes?.ToString("F1", CultureInfo.InvariantCulture) ?? "-";

    private static double Mb(long bytes) => bytes / 1e6;

    /// <summary>The allocator's heaps, and what of them is handed out; blocks mapped alone count in both.</summary>
    private static (double Held, double InUse)? Allocator()
    {
        try
        {
            var info = mallinfo2();
            return (Mb((long)(info.Arena + info.Hblkhd)), Mb((long)(info.Uordblks + info.Hblkhd)));
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The resident pages of mapped files, the libraries' code among them, and of the compiled code.</summary>
    private static (double? Files, double? Code) Mappings()
    {
        if (!OperatingSystem.IsLinux())
        {
            return (null, null);
        }

        var status = File.ReadAllLines("/proc/self/status");
        var files = Array.Find(status, line => line.StartsWith("RssFile:", StringComparison.Ordinal)) is { } line
            ? Kilobytes(line["RssFile:".Length..])
            : (double?)null;
        double? code = null;
        var inCode = false;
        foreach (var entry in File.ReadLines("/proc/self/smaps"))
        {
            if (entry.StartsWith("Rss:", StringComparison.Ordinal))
            {
                code = inCode ? (code ?? 0) + Kilobytes(entry["Rss:".Length..]) : code;
            }
            else if (IsMappingHeader(entry))
            {
                inCode = entry.Contains(CodeMapping, StringComparison.Ordinal);
            }
        }

        return (files, code);
    }

    /// <summary>A mapping's first line begins with its address range; the lines after it name their field.</summary>
    private static bool IsMappingHeader(string entry)
    {
        var range = entry.AsSpan(0, Math.Max(0, entry.IndexOf(' ')));
        return range.Contains('-') && !range.ContainsAnyExcept("0123456789abcdef-");
    }

    private static double Kilobytes(string field) =>
        double.Parse(field.Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1e3;

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena;
        public nuint Ordblks;
        public nuint Smblks;
        public nuint Hblks;
        public nuint Hblkhd;
        public nuint Usmblks;
        public nuint Fsmblks;
        public nuint Uordblks;
        public nuint Fordblks;
        public nuint Keepcost;
    }

    [DllImport("libc", ExactSpelling = true)]
    private static extern MallInfo2 mallinfo2();
}
