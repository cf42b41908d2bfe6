using MoxGame.Server;

namespace MoxGame.Tests;

/// <summary>A new player, who taps only what the tutorial offers.</summary>
public static class GuidePlay
{
    public const string Welcome = "Welcome/bg/GO";
    public const string GiveUp = "GiveUp";
    public const string End = "GuideEndView/Guidebg/GO";

    private const int MostTaps = 30;

    public static int NextStep => Guide.guideView.m_GuideIndex;

    public static GuideController Guide =>
        GuideController.Inst ?? throw new InvalidOperationException("No tutorial runs.");

    public static bool IsSpotlit => Scenes.Find("GuideBtn")?.Require<Button>().IsUsable == true;

    public static Setup NewPlayer(bool chips = true, bool piggyBank = true) => Setup.NewPlayer with
    {
        Server = server => server with
        {
            ChipsAndWindfall = chips,
            PiggyBank = piggyBank,
            AutoOpen = ServerSettings.Default.AutoOpen,
        },
    };

    /// <summary>Waits for the spotlight, the welcome panel, a video or the end.</summary>
    public static void WaitForCue(this Play game)
    {
        game.FrameSeconds = 1 / 20f;
        game.WaitUntil(
            () => IsSpotlit || GuideController.HasGuide || game.IsShown(Welcome) || game.IsShown("Phone/Video"),
            what: "something to tap");
        game.Settle();
    }

    public static void TapSpotlight(this Play game)
    {
        game.WaitForCue();
        game.Tap("GuideBtn");
    }

    /// <summary>Plays until the step is about to be tapped, or to the end. Gives the steps that were spotlit.</summary>
    public static List<int> FollowTutorial(
        this Play game, bool givesUp = false, int until = -1, Action? atSpotlight = null)
    {
        List<int> spotlit = [];
        for (var taps = 0; taps < MostTaps; taps++)
        {
            game.WaitForCue();
            if (game.IsShown("Phone/Video"))
            {
                game.WatchVideo();
            }
            else if (GuideController.HasGuide || NextStep == until)
            {
                return spotlit;
            }
            else if (game.IsShown(Welcome))
            {
                game.Tap(Welcome);
            }
            else
            {
                spotlit.Add(NextStep);
                atSpotlight?.Invoke();
                game.Tap(givesUp && game.IsShown(GiveUp) ? GiveUp : "GuideBtn");
            }
        }

        throw new InvalidOperationException($"The tutorial goes round in circles: {string.Join(' ', spotlit)}");
    }

    /// <summary>The tutorial is over and saved, and its last button leads to the first auto-open view.</summary>
    public static void AssertGraduated(this Play game)
    {
        game.WaitFor(End);
        Assert.True(File.Exists(Paths.DataPath));
        Assert.False(game.IsShown("Guide(Clone)"));
        game.Tap(End);
        game.Settle();
        Assert.True(UIManager.Inst.IsShow(SignInViewExtend.PATH));
    }
}
