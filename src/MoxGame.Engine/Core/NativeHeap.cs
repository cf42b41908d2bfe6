using System.Runtime.InteropServices;

namespace MoxGame.Engine;

/// <summary>
/// The C library's heap. Freeing a large picture leaves its pages with the allocator, kept for a reuse that may never
/// come; once such frees have settled, the free pages are handed back to the system.
/// </summary>
public static class NativeHeap
{
    // A window dragged through sizes frees pictures at every step: handing back once, after it stops, is enough.
    private const double SettleSeconds = 1;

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

    internal static void EndFrame()
    {
        if (Time.UnscaledElapsed >= _due)
        {
            _due = double.PositiveInfinity;
            Returns++;
            ReturnFreePages();
        }
    }

    [DllImport("libc", ExactSpelling = true)]
    private static extern int malloc_trim(nuint pad);
}
