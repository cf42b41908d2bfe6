using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace MoxGame.Desktop;

/// <summary>
/// Xlib's answers to the X server's complaints, which would end the process on the spot with code 1, without a word
/// of its own and without the quit callbacks that save the farm.
/// </summary>
internal static unsafe partial class DisplayFaults
{
    // Xlib's codes for a window or drawable that no longer exists.
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static Action? _farewell;
    private static nuint _window;
    private static int _isLost;
    private static int _isWindowGone;

    /// <summary>Whether the game's window was destroyed from outside, past the window manager's close.</summary>
    public static bool IsWindowGone => Volatile.Read(ref _isWindowGone) == 1;

    /// <summary>
    /// From now on, a refused request is logged and the game goes on, and a broken connection, as when the session
    /// ends or the server dies, has <paramref name="farewell"/> run on the thread that found it before the process ends.
    /// A request refused because <paramref name="window"/> no longer exists quits the game in order.
    /// </summary>
    public static void Watch(Action farewell, nuint window)
    {
        if (OperatingSystem.IsLinux() && SDL.SDL3.SDL_GetCurrentVideoDriver() == "x11")
        {
            _farewell = farewell;
            _window = window;
            XSetErrorHandler(&OnRefused);
            XSetIOErrorHandler(&OnLost);
        }
    }

    // The server reports an error long after the request, often about a window that the window manager has just
    // taken away, as when the window closes under load. None of the game's state depends on the request.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnRefused(nint display, XErrorEvent* error)
    {
        Logger.Warning(
            $"The display refused request {error->RequestCode}.{error->MinorCode} on 0x{error->ResourceId:x}"
            + $" with error {error->ErrorCode}.");

        // Nothing can show the farm any more, and hiding the window would wait for ever for the server's word that
        // it is hidden.
        if (_window != 0 && error->ResourceId == _window && error->ErrorCode is BadWindow or BadDrawable
            && Interlocked.Exchange(ref _isWindowGone, 1) == 0)
        {
            App.Quit();
        }

        return 0;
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
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> handler);

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct XErrorEvent
    {
        public readonly int Type;
        public readonly nint Display;
        public readonly nuint ResourceId;
        public readonly nuint Serial;
        public readonly byte ErrorCode;
        public readonly byte RequestCode;
        public readonly byte MinorCode;
    }
}
