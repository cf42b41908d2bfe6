namespace MoxGame.Benchmarks;

/// <summary>
/// What the frames of a minute on the idle farm allocate on the game's thread, drawing included, once all is loaded.
/// A frame in which something starts, such as a bubble that rises every seven seconds, is counted apart. The launch
/// prepares ahead, as for a player.
/// </summary>
public sealed class SteadyFrame : IMeasurement
{
    private const int Frames = 3600;

    public void Run() => Play.Once(static game =>
    {
        using var window = new OffscreenWindow();
        var samples = Samples.Take(Frames, () =>
        {
            game.Tick();
            window.Draw();
        })[0];
        samples.Print("idle farm, a minute of frames");
        Console.WriteLine(
            $"    {Frames - samples.RunsThatAllocated} of {Frames} frames allocate nothing; "
            + $"the others {string.Join(", ", samples.LargestAllocations(8))} bytes...");
    }, new Setup { PreparesAhead = true });
}
