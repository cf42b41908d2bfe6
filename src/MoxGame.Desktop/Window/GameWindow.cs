using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace MoxGame.Desktop;

/// <summary>The resizable portrait window. Its subclasses differ in how a picture reaches the screen.</summary>
internal abstract unsafe class GameWindow : IDisposable
{
    public const string Title = "Mox Farm";

    private const int MinimumHeight = 320;
    private const int PreferredHeight = 960;

    private static readonly SKColor LetterboxColor = new(0x2B, 0x1A, 0x0C);

    private readonly Renderer _renderer = new();
    private SKSizeI _drawnSize;
    private bool _isStale = true;

    /// <summary>Creates the window hidden: it is shown once the launch has succeeded.</summary>
    protected GameWindow(SDL_WindowFlags flags)
    {
        var height = InitialHeight();
        Handle = SDL_CreateWindow(Title, WidthFor(height), height, flags
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (Handle is null)
        {
            throw new StartupException($"Cannot open a window: {SDL_GetError()}");
        }

        SDL_SetWindowMinimumSize(Handle, WidthFor(MinimumHeight), MinimumHeight);
    }

    /// <summary>What draws the window, for the log.</summary>
    public abstract string RendererName { get; }

    protected SDL_Window* Handle { get; }

    /// <summary>Pixels to one unit of the window system's coordinates, in which the mouse is reported.</summary>
    private float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    private Viewport Viewport => Viewport.Fit(PixelSize.Width, PixelSize.Height);

    private SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <exception cref="StartupException">There is no display, or GL was demanded and does not work.</exception>
    public static GameWindow Open(RendererChoice renderer)
    {
        ConnectToDisplay();
        try
        {
            if (renderer == RendererChoice.Gl || (renderer == RendererChoice.Auto && MayHaveGraphicsCard()))
            {
                return new GlWindow(requireHardware: renderer == RendererChoice.Auto);
            }
        }
        catch (StartupException) when (renderer == RendererChoice.Auto)
        {
            // The raster window below works everywhere.
        }

        return new RasterWindow();
    }

    /// <summary>Draws the scene, unless the window already shows it as it is.</summary>
    public void Refresh()
    {
        var size = PixelSize;
        var changed = _renderer.Prepare(Viewport.Fit(size.Width, size.Height));
        if (changed || _isStale)
        {
            _isStale = !Draw(_renderer, size, whole: _isStale || size != _drawnSize);
            _drawnSize = size;
        }
    }

    /// <summary>The window system has lost the picture, so the next refresh draws all of it.</summary>
    public void Invalidate() => _isStale = true;

    /// <summary>The place on the canvas under a point in the window system's coordinates.</summary>
    public Vector2 ToWorld(float x, float y) => Viewport.ToWorld(new Vector2(x, y) * PixelDensity);

    /// <summary>Starts text entry, with the input method's candidates beside the area, or ends it.</summary>
    public void SetTextEntry(Rect? area)
    {
        if (area is not { } field)
        {
            SDL_StopTextInput(Handle);
            return;
        }

        var corner = Viewport.ToPixel(new Vector2(field.Min.X, field.Max.Y)) / PixelDensity;
        var size = field.Size * Viewport.Scale / PixelDensity;
        var place = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(Handle, &place, cursor: 0);
        SDL_StartTextInput(Handle);
    }

    public void SetIcon(byte[] png)
    {
        var layout = SKBitmap.DecodeBounds(png).WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul);
        using var pixels = SKBitmap.Decode(png, layout);
        var icon = SDL_CreateSurfaceFrom(
            layout.Width, layout.Height, SDL_PIXELFORMAT_RGBA32, pixels.GetPixels(), layout.RowBytes);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    /// <summary>Keeps a problem in view after the title.</summary>
    public void ShowProblem(string problem) => SDL_SetWindowTitle(Handle, $"{Title} - {problem}");

    /// <summary>The window's number on an X11 display, or 0 elsewhere.</summary>
    public nuint X11Number =>
        (nuint)SDL_GetNumberProperty(SDL_GetWindowProperties(Handle), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);

    public void Show() => SDL_ShowWindow(Handle);

    public void Hide() => SDL_HideWindow(Handle);

    public void Minimize() => SDL_MinimizeWindow(Handle);

    public virtual void Dispose()
    {
        _renderer.Dispose();
        SDL_DestroyWindow(Handle);
    }

    /// <summary>Puts the prepared frame on the screen; false when there is nothing to draw on just now.</summary>
    protected abstract bool Draw(Renderer renderer, SKSizeI size, bool whole);

    protected static void DrawWhole(Renderer renderer, SKCanvas canvas)
    {
        canvas.Clear(LetterboxColor);
        renderer.DrawAll(canvas);
    }

    // Loading software GL only to turn it down costs time and memory that are never given back.
    private static bool MayHaveGraphicsCard() =>
        !OperatingSystem.IsLinux() || Path.Exists("/dev/dri") || Path.Exists("/dev/nvidia0") || Path.Exists("/dev/dxg");

    private static void ConnectToDisplay()
    {
        SDL_SetAppMetadata(Title, null, "moxfarm");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Through XInput2 each click arrives twice under a window manager that grabs clicks to move the focus.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        ChooseVideoDriver();

        // Without a display SDL settles for a driver that shows nothing, and the game would run unseen.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new StartupException("There is no display to open the window on.");
        }
    }

    /// <summary>Merely asking for a Wayland session where there is none prints errors.</summary>
    internal static void ChooseVideoDriver()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }
    }

    private static int InitialHeight()
    {
        // The scale is 1 where the window system counts in points. Elsewhere the window must be enlarged by hand.
        var display = SDL_GetPrimaryDisplay();
        var height = PreferredHeight * Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
        {
            // The margin leaves room for the title bar.
            height = Math.Min(height, 0.92f * Math.Min(usable.h, usable.w * 16f / 9));
        }

        // A multiple of 16 makes the proportions exact, so that no letterbox shows.
        return Math.Max(MinimumHeight, (int)height / 16 * 16);
    }

    private static int WidthFor(int height) => height * 9 / 16;
}
