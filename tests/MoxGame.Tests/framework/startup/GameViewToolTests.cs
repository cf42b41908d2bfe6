/*
 * Runs two GameViewTool rules against a running game: the step given to ShowPA_View is held back
 * until the player agrees, and a floating reward replaces the idle offer.
 */
namespace MoxGame.Tests;

public class GameViewToolTests
{
    [Fact]
    public void The_step_after_the_agreement_runs_on_agreeing_and_never_again() => Play.Once(static game =>
    {
        var steps = 0;
        KeyValueStore.Delete(DataKeys.GETPriv);
        GameViewTool.Inst.ShowPA_View(() => steps++);
        Assert.Equal(0, steps);

        game.AgreeToPrivacy();
        // Agreeing has already run the first step, so this one must be dropped; a total of 2 would
        // mean it ran as well.
        GameViewTool.Inst.ShowPA_View(() => steps++);

        Assert.Equal(1, steps);
        Assert.False(game.IsShown("PrivacyAgreementView"));
    });

    [Fact]
    public void The_floating_reward_takes_the_place_of_the_idle_offer() => Play.Once(static game =>
    {
        GameViewTool.Inst.ShowAutoView();
        game.WaitFor("AutoOpenView");

        GameViewTool.Inst.ShowRewardXFC(new RewardVideoCheckBack { Red = 5 }, RewardType.VideoRewardData);

        Assert.Equal((false, true), (game.IsShown("AutoOpenView"), game.IsShown("XFCRewardView")));
    });
}
