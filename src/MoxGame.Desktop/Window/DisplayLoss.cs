using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace MoxGame.Desktop;

/// <summary>
/// Ends the game in order when its connection to the X server breaks, as when the session ends or the server dies.
/// Xlib would otherwise end the process on the spot with code 1, without a word of its own and without the quit
/// callbacks that save the farm.
/// </summary>
internal static unsafe partial class DisplayLoss
{
    private static Action? _farewell;
    private static int _isLost;

    /// <summary>Has <paramref name="farewell"/> run, on the thread that found the loss, before the process ends.</summary>
    public static void Watch(Action farewell)
    {
        if (OperatingSystem.IsLinux() && SDL.SDL3.SDL_GetCurrentVideoDriver() == "x11")
        {
            _farewell = farewell;
            XSetIOErrorHandler(&OnLost);
        }
    }

    // Xlib ends the process as soon as this returns, so it must not return; nor may the farewell run twice, should a
    // call of its own find the broken connection again.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnLost(nint display)
    {
        if (Interlocked.Exchange(ref _isLost, 1) == 0)
        {
            DesktopApp.Report("The connection to the display was lost.");
            try
            {
                _farewell?.Invoke();
            }
            catch (Exception error)
            {
                DesktopApp.Report(error.ToString());
            }
        }

        Environment.Exit(1);
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);
}
