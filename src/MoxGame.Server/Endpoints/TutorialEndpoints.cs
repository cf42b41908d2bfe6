namespace MoxGame.Server;

/// <summary>The tutorial's free rewards. A repeat succeeds and pays nothing, since an error would strand it.</summary>
internal static class TutorialEndpoints
{
    private const int SkippableVideos = 2;

    public static object OpenFirstEnvelope(PlayerCall call)
    {
        call.RequireSign();
        var player = call.Player;
        if (player.Tutorial != TutorialStage.Fresh)
        {
            return new { Red = 0, TxPotRed = 0 };
        }

        player.Reach(TutorialStage.EnvelopeOpened);
        var savings = call.Settings.PiggyBank ? call.Settings.FirstEnvelopeSavings : 0;
        player.TxPotRed += savings;
        player.AnnouncedTxPotRed += savings;
        return new { call.Pay(new Reward(Red: call.Settings.FirstEnvelopeReds)).Red, TxPotRed = savings };
    }

    public static object SkipVideo(PlayerCall call)
    {
        var player = call.Player;
        var isFirst = player.Tutorial < TutorialStage.FirstVideoDone;
        player.Reach(isFirst ? TutorialStage.FirstVideoDone : SecondVideoStage(call));
        if (player.SkipsPaid == SkippableVideos)
        {
            return new { Red = 0 };
        }

        player.SkipsPaid++;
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
