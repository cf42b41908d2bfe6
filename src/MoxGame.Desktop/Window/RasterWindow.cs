/*
 * Draws into the window surface that SDL keeps in memory, by wrapping its pixels in a Skia
 * surface. Draw asks SDL for the surface at each call, wraps it anew when its address or size has
 * changed, then paints either the whole frame or just the renderer's changes and has SDL show the
 * result. A false result leaves the window stale in GameWindow.Refresh, so the next refresh asks
 * for a whole frame.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace MoxGame.Desktop;

/// <summary>A window drawn by the processor, straight into the window system's own pixels.</summary>
internal sealed unsafe class RasterWindow : GameWindow
{
    private (nint Pixels, int Width, int Height) _wrapped;
    private SKSurface? _surface;
    private SKCanvas? _canvas;

    public RasterWindow()
        : base(flags: 0)
    {
        // SDL would otherwise pass the pixels through GL. The other window systems have no way but that one.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
    }

    public override string RendererName => "raster";

    public override void Dispose()
    {
        // The wrapper goes first, because destroying the window frees the pixels that it points
        // at.
        _surface?.Dispose();
        base.Dispose();
    }

    protected override bool Draw(Renderer renderer, SKSizeI size, bool whole)
    {
        var window = SDL_GetWindowSurface(Handle);
        if (window is not null && _wrapped != (window->pixels, window->w, window->h))
        {
            _wrapped = (window->pixels, window->w, window->h);
            _surface?.Dispose();
            var layout = new SKImageInfo(window->w, window->h, ColorTypeOf(window->format), SKAlphaType.Premul);
            _surface = SKSurface.Create(layout, window->pixels, window->pitch);
            _canvas = _surface?.Canvas;
            // New pixels hold nothing of the last frame, so drawing only the changes would leave
            // the rest of the window unpainted.
            whole = true;
        }

        if (window is null || _canvas is null)
        {
            return false;
        }

        if (whole)
        {
            DrawWhole(renderer, _canvas);
            return SDL_UpdateWindowSurface(Handle);
        }

        renderer.DrawChanges(_canvas);
        return Present(renderer.Damage);
    }

    private bool Present(ReadOnlySpan<SKRectI> areas)
    {
        var rects = stackalloc SDL_Rect[areas.Length];
        for (var i = 0; i < areas.Length; i++)
        {
            rects[i] = new SDL_Rect { x = areas[i].Left, y = areas[i].Top, w = areas[i].Width, h = areas[i].Height };
        }

        return SDL_UpdateWindowSurfaceRects(Handle, rects, areas.Length);
    }

    /// <summary>
    /// SDL names a packed format from the highest bits down, Skia by the order of bytes in memory.
    /// On a little-endian machine XRGB8888 therefore lies as B, G, R, X, which is Bgra8888.
    /// </summary>
    private static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 => SKColorType.Bgr101010x,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => throw new StartupException($"The display's colour format {format} is not supported. Try --renderer gl."),
    };
}
