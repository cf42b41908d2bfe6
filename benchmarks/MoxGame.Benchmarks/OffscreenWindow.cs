using SkiaSharp;

namespace MoxGame.Benchmarks;

/// <summary>Runs and draws frames as a 720×1280 raster window does.</summary>
public sealed class OffscreenWindow : IDisposable
{
    public const int Width = 720;
    public const int Height = 1280;

    private readonly SKSurface _surface = NewSurface();
    private readonly Renderer _renderer = new();
    private readonly SKCanvas _canvas;

    public OffscreenWindow() => _canvas = _surface.Canvas;

    public static Viewport Viewport { get; } = Viewport.Fit(Width, Height);

    public int FramesDrawn { get; private set; }

    public static SKSurface NewSurface() => SKSurface.Create(new SKImageInfo(Width, Height));

    public void Frame()
    {
        App.Tick(1 / 60f);
        Draw();
    }

    /// <summary>Draws what has changed since the last drawing, as the window does after each frame.</summary>
    public void Draw()
    {
        if (_renderer.Prepare(Viewport))
        {
            _renderer.DrawChanges(_canvas);
            FramesDrawn++;
        }
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _surface.Dispose();
    }
}
