/*
 * Compares the engine's frame time with two bare Skia loops over one tweened scene. The loops
 * advance no time themselves: they read the transforms that the engine's frames move. Afterwards
 * the tweens are killed and the engine is sampled again, to show what a still scene costs.
 */
namespace MoxGame.Benchmarks;

/// <summary>
/// 150 tweened sprites and 40 outlined labels, beside the same picture drawn by the fair hand-written loop over bare
/// Skia calls, and by a naive one that scales every full-size sprite and strokes every label each frame.
/// </summary>
public sealed class MovingSprites : IMeasurement
{
    private const int Frames = 600;

    public void Run() => Stage.Run(static stage =>
    {
        var root = stage.Show(Scene());
        var images = root.GetComponentsInChildren<Image>();
        // The first image is the background, which stays still and covers the last frame for the
        // bare loops.
        foreach (var (index, image) in images.Skip(1).Index())
        {
            var goal = image.Transform.LocalPosition + new Vector2(60, 90);
            // Durations run from 1.0 to 1.6 seconds by index, so neighbouring sprites fall out of
            // step.
            image.Transform.TweenLocalPosition(goal, 1 + index % 7 * 0.1f)
                .SetEase(Ease.Linear)
                .SetLoops(Tween.Endless, LoopMode.Yoyo);
        }

        using var window = new OffscreenWindow();
        using var bare = new BarePicture(images, root.GetComponentsInChildren<Text>());
        // The results come in the order of the actions passed.
        var samples = Samples.Take(Frames, window.Frame, bare.DrawPrepared, bare.Draw);
        samples[0].Print("engine frame");
        samples[1].Print("fair loop");
        samples[2].Print("naive loop");
        Console.WriteLine($"  engine / fair loop: {samples[0].Median / samples[1].Median:F2} (aim: at most 1.3)");

        Array.ForEach(images, image => image.Transform.KillTweens());
        // The counter runs on from the first sampling, so only the difference belongs to this one.
        var drawn = window.FramesDrawn;
        Samples.Take(Frames, window.Frame)[0].Print($"nothing moves ({window.FramesDrawn - drawn} frames drawn)");
    });

    private static string Scene()
    {
        string[] names = ["Coin", "ExpStar", "RedEnvelope", "Bee", "Butterfly"];
        // Ten columns and fifteen rows: sprite 27 stands at 220, -650.
        var sprites = Enumerable.Range(0, 150).Select(i =>
            $"<Image name='s{i}' sprite='{names[i % names.Length]}' "
            + $"pos='{i % 10 * 100 - 480} {i / 10 * 120 - 890}' />");
        // Four columns and ten rows, up to 390, 810 for label 39. The number makes each text
        // different, so each label needs its own bitmap.
        var labels = Enumerable.Range(0, 40).Select(i =>
            $"<Text name='t{i}' value='金币 {i * 137}' fontSize='40' outlineWidth='4' outlineColor='#5A3214' "
            + $"pos='{i % 4 * 260 - 390} {i / 4 * 180 - 810}' />");
        return $"<Image sprite='FarmBackground'>{string.Concat(sprites.Concat(labels))}</Image>";
    }
}
