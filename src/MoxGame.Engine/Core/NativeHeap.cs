using System.Runtime.InteropServices;

namespace MoxGame.Engine;

/// <summary>
/// The C library's heap. Freeing a large picture leaves its pages with the allocator, kept for a reuse that may never
/// come; once such frees have settled, the free pages are handed back to the system. So are those that play leaves,
/// its views' labels, lists and answers, once the player rests.
/// </summary>
public static class NativeHeap
{
    // A window dragged through sizes frees pictures at every step: handing back once, after it stops, is enough.
    internal const double SettleSeconds = 1;

    // The C library's own first choice; its parameter's number is the same on every Linux.
    private const int LargeBlock = 128 * 1024;
    private const int MmapThreshold = -3;

    private static double _due = double.PositiveInfinity;
    private static bool _isUnsupported = !OperatingSystem.IsLinux();

    /// <summary>How many times the free pages have been handed back.</summary>
    public static int Returns { get; private set; }

    /// <summary>Has the free pages handed back a second after the last call, at the end of a frame.</summary>
    public static void ReturnSoon() => _due = Time.UnscaledElapsed + SettleSeconds;

    /// <summary>Hands the free pages back now, and tells whether the C library could.</summary>
    public static bool ReturnFreePages()
    {
        if (_isUnsupported)
        {
            return false;
        }

        try
        {
            malloc_trim(0);
            return true;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Only the GNU C library has it.
            _isUnsupported = true;
            return false;
        }
    }

    /// <summary>
    /// Has every block from a fixed size up mapped apart, so that freeing it hands its pages back at once. Left to
    /// itself, the C library raises that size to the largest block freed so far: after the first large picture goes,
    /// the next ones come from the heap, and their pages stay with it when they go.
    /// </summary>
    public static void MapLargeBlocksApart()
    {
        if (_isUnsupported)
        {
            return;
        }

        try
        {
            mallopt(MmapThreshold, LargeBlock);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            _isUnsupported = true;
        }
    }

    internal static void EndFrame()
    {
        if (Time.UnscaledElapsed >= _due)
        {
            _due = double.PositiveInfinity;
            Returns++;
            ReturnFreePages();

            // What made or dropped the pictures, the launch's preparing, a drag through sizes or play, also left the
            // managed heap holding pages for garbage that is gone: a full compacting collection hands them back.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
    }

    [DllImport("libc", ExactSpelling = true)]
    private static extern int malloc_trim(nuint pad);

    [DllImport("libc", ExactSpelling = true)]
    private static extern int mallopt(int parameter, int value);
}
