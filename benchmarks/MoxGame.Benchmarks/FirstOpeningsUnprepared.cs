namespace MoxGame.Benchmarks;

/// <summary>
/// The same openings after a launch that prepares nothing ahead. Run after the other in one process, it finds the
/// framework's own code already compiled.
/// </summary>
public sealed class FirstOpeningsUnprepared : FirstOpenings
{
    protected override bool PreparesAhead => false;
}
