using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace MoxGame.Desktop;

/// <summary>A window drawn by the graphics card through OpenGL.</summary>
internal sealed unsafe class GlWindow : GameWindow
{
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1F01;

    // On these, drawing straight into memory is several times cheaper.
    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "SwiftShader", "Software", "GDI Generic", "Basic Render"];

    private readonly SDL_GLContextState* _gl;
    private readonly GRGlInterface? _functions;
    private readonly GRContext _context;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private SKCanvas? _canvas;

    /// <exception cref="StartupException">There is no usable OpenGL.</exception>
    public GlWindow(bool requireHardware)
        : base(RequestFramebuffer())
    {
        _gl = SDL_GL_CreateContext(Handle);
        if (_gl is null)
        {
            throw Abandon(SDL_GetError());
        }

        var device = QueryDevice();
        if (requireHardware && SoftwareRenderers.Any(device.Contains))
        {
            throw Abandon($"{device} is not a graphics card");
        }

        // Under X11 any name has an address, so Skia would believe that EGL is there and crash calling it.
        _functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        _context = (_functions is null ? null : GRContext.CreateGl(_functions))
            ?? throw Abandon($"{device} is too old");
        RendererName = $"OpenGL on {device}";
        SDL_GL_SetSwapInterval(1);
    }

    public override string RendererName { get; }

    public override void Dispose()
    {
        ReleaseSurface();

        // Images may outlive the window; once abandoned, the context makes no more GL calls on their behalf.
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
        ReleaseWindow();
    }

    // A swap leaves the back buffer undefined, so every frame is drawn whole.
    protected override bool Draw(Renderer renderer, SKSizeI size, bool whole)
    {
        if (_target?.Size != size)
        {
            ReleaseSurface();
            var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            _target = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, framebuffer);
            _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _canvas = _surface?.Canvas;
        }

        if (_canvas is null)
        {
            return false;
        }

        DrawWhole(renderer, _canvas);
        _context.Flush();
        return SDL_GL_SwapWindow(Handle);
    }

    private static SDL_WindowFlags RequestFramebuffer()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        return SDL_WindowFlags.SDL_WINDOW_OPENGL;
    }

    private static string QueryDevice()
    {
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        return Marshal.PtrToStringUTF8(getString(GlRenderer)) ?? "an unknown device";
    }

    private StartupException Abandon(string? reason)
    {
        ReleaseWindow();
        return new StartupException($"Cannot use OpenGL: {reason}. Try --renderer raster.");
    }

    private void ReleaseSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }

    private void ReleaseWindow()
    {
        _functions?.Dispose();
        SDL_GL_DestroyContext(_gl);
        base.Dispose();
    }
}
