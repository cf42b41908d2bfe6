namespace MoxGame.Server;

/// <summary>The tutorial's free rewards. A repeat succeeds and pays nothing, since an error would strand it.</summary>
internal static class TutorialEndpoints
{
    public static object OpenFirstEnvelope(PlayerCall call)
    {
        call.RequireSign();
        var player = call.Player;
        if (player.Tutorial != TutorialStage.Fresh)
        {
            return new { Red = 0, TxPotRed = 0 };
        }

        player.Reach(TutorialStage.EnvelopeOpened);
        var savings = player.Save(call.Settings.PiggyBank ? call.Settings.FirstEnvelopeSavings : 0);
        return new { call.Pay(new Reward(Red: call.Settings.FirstEnvelopeReds)).Red, TxPotRed = savings };
    }

    /// <summary>
    /// A skip stands for the video that the game names, the one on show, and pays once, unless that video's stage is
    /// passed: a late skip of a video whose check was counted, its reply lost, pays nothing. An older game names no
    /// video, and its second video comes after the withdrawal. A second video before the first is the first.
    /// </summary>
    public static object SkipVideo(PlayerCall call)
    {
        var player = call.Player;
        var isSecond = call.Arguments.TextOrEmpty("Type") switch
        {
            VideoEndpoints.SecondTutorialVideo => player.Tutorial >= TutorialStage.FirstVideoDone,
            "" => player.Tutorial >= TutorialStage.Withdrawn,
            _ => false,
        };
        var video = isSecond ? 2 : 1;
        var isBehind = player.Tutorial >= (isSecond ? TutorialStage.SecondVideoDone : TutorialStage.FirstVideoDone);
        player.Reach(isSecond ? SecondVideoStage(call) : TutorialStage.FirstVideoDone);
        if (isBehind || player.SkipsPaid >= video)
        {
            return new { Red = 0 };
        }

        player.SkipsPaid = video;
        return new { call.Pay(new Reward(Red: call.Settings.TutorialSkipReds)).Red };
    }

    /// <summary>Without the windfall there is no second video, so such a request moves the tutorial nowhere.</summary>
    public static TutorialStage SecondVideoStage(PlayerCall call) =>
        call.Settings.ChipsAndWindfall ? TutorialStage.SecondVideoDone : call.Player.Tutorial;

    /// <summary>The last stage resumes at the windfall button, which may have been turned off since.</summary>
    public static TutorialStage ResumePoint(Player player, ServerSettings settings) =>
        player.Tutorial == TutorialStage.SecondVideoDone && !settings.ChipsAndWindfall
            ? TutorialStage.Withdrawn
            : player.Tutorial;
}
