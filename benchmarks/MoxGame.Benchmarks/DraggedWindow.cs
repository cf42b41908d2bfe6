using SkiaSharp;

namespace MoxGame.Benchmarks;

/// <summary>
/// The memory of the farm at 720×1280, after its window is dragged up through 32 sizes to 1440×2560 and back, a frame
/// at each: every picture is scaled anew at each size, and what the copies hold must stay bounded.
/// </summary>
public sealed class DraggedWindow : IMeasurement
{
    private const int SmallHeight = 1280;
    private const int LargeHeight = 2560;
    private const int Step = 40;
    private const int SettlingFrames = 180;

    public void Run() => Play.Once(static game =>
    {
        using var surface = SKSurface.Create(new SKImageInfo(LargeHeight * 9 / 16, LargeHeight));
        using var renderer = new Renderer();
        void DrawAt(int height)
        {
            game.Tick();
            renderer.Prepare(Viewport.Fit(height * 9 / 16, height));
            renderer.DrawAll(surface.Canvas);
        }

        Console.WriteLine($"  {"",-28} {MemoryReading.Heading}");
        game.Wait(TimeSpan.FromSeconds(5));
        DrawAt(SmallHeight);
        Console.WriteLine($"  {"at 720×1280",-28} {MemoryReading.Take()}");
        for (var height = SmallHeight + Step; height <= LargeHeight; height += Step)
        {
            DrawAt(height);
        }

        Console.WriteLine($"  {"dragged to 1440×2560",-28} {MemoryReading.Take()}");
        for (var height = LargeHeight - Step; height >= SmallHeight; height -= Step)
        {
            DrawAt(height);
        }

        // As the window does once the drag stops: it goes on drawing at the size where it stopped.
        for (var frame = 0; frame < SettlingFrames; frame++)
        {
            DrawAt(SmallHeight);
        }

        Console.WriteLine($"  {"and back to 720×1280",-28} {MemoryReading.Take()}");
        if (MemoryReading.ReturnFreeMemory())
        {
            Console.WriteLine($"  {"free pages handed back",-28} {MemoryReading.Take()}");
        }
    });
}
