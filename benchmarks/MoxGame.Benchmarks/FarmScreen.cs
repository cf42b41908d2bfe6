namespace MoxGame.Benchmarks;

/// <summary>The real farm with twelve crops, bubbles and the butterfly: first all growing, then all ripe.</summary>
public sealed class FarmScreen : IMeasurement
{
    private const int Plots = 12;
    private const int Frames = 600;

    public void Run() => Play.Once(
        static game =>
        {
            // Long enough for the bubbles to gather and for the butterfly's second visit to begin.
            for (var round = 0; round < 6; round++)
            {
                KeepAwake(game);
                game.Wait(10.Seconds());
            }

            using var window = new OffscreenWindow();
            Measure("twelve crops growing");
            GlobalData.Inst.AccelForAll();

            // A measurement with its warm-up lasts longer than the idle offer waits.
            KeepAwake(game);
            game.Wait(10.Seconds());
            Measure("twelve crops ripe");

            void Measure(string label)
            {
                KeepAwake(game);
                var frames = Samples.Take(Frames, window.Frame)[0];
                frames.Print(label);
                Console.WriteLine($"    {frames.RunsThatAllocated} of {Frames} frames allocate");
                game.Picture(label);
            }
        },
        new Setup { Save = SowEveryPlot, PreparesAhead = true });

    private static void SowEveryPlot()
    {
        var progress = Global.userData.cUserData;
        progress.isLockLands = [.. Enumerable.Repeat(false, Plots)];
        progress.plantStates = [.. Enumerable.Repeat(PlantState.growing, Plots)];
        progress.singleLandIndex = [.. Enumerable.Range(0, Plots).Select(plot => 12 + plot % 7)];
    }

    /// <summary>Taps the corner of the sky; an idle player would be shown an offer.</summary>
    private static void KeepAwake(Play game) => game.Tap(Screen.Rect.Max - Vector2.One);
}
