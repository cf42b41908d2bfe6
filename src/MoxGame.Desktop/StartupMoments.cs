namespace MoxGame.Desktop;

/// <summary>
/// Where <c>MOXFARM_MOMENTS</c> is set, prints a line to standard output at the first frame and at the farm's first
/// frame, so that the benchmark can time the start from outside.
/// </summary>
internal sealed class StartupMoments
{
    public const string Variable = "MOXFARM_MOMENTS";

    private const string FarmView = "GameView";

    private bool _drewFirst;
    private bool _drewFarm;

    private StartupMoments()
    {
    }

    public static StartupMoments? FromEnvironment() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)) ? null : new StartupMoments();

    public void AfterFrame()
    {
        if (!_drewFirst)
        {
            _drewFirst = true;
            Console.WriteLine("moment first-frame");
        }

        if (!_drewFarm && Scenes.Find(FarmView) is not null)
        {
            _drewFarm = true;
            Console.WriteLine("moment farm");
        }
    }
}
