using System.Text;
using MoxGame.Desktop.Tests;
using MoxGame.UI;

namespace MoxGame.Benchmarks;

/// <summary>
/// Each state that a game left alone passes through, held for a while in the real executable: the day's sign-in
/// dialog, the offer that opens by itself, a reward dialog, and nothing over the farm; the processor time and the
/// resident memory of each and its parts, at the default window size and at 1080×1920 side by side.
/// </summary>
public sealed class HeldStates : IMeasurement
{
    // Dialogs pop in and rewards burst; the measurement starts once they rest.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);

    /// <summary>Minutes that each state is held.</summary>
    public static double Minutes { get; set; } = 2;

    public void Run() => LeftGame.AtBothSizes(static game =>
    {
        var printed = new StringBuilder();
        var length = TimeSpan.FromMinutes(Minutes);
        Thread.Sleep(Settling);
        Print(printed, game, "the day's sign-in dialog", game.Cpu(length));

        game.CloseSignIn();
        Patience.AssertEventually(() => game.IsShown(LeftGame.Offer), "the offer opens by itself");
        Thread.Sleep(Settling);
        Print(printed, game, "惊喜福利", game.Cpu(length));

        game.Game.ClickWhenStill("AutoOpenView/bg/close");
        game.Game.Do(static () => RewardUtil.ShowReward(
            new RewardVideoCheckBack { Red = 1280, Exp = 35 }, RewardType.VideoRewardData));
        Patience.AssertEventually(() => game.IsShown(LeftGame.Reward), "the reward dialog opens");
        Thread.Sleep(Settling);
        Print(printed, game, "恭喜获得, a reward dialog", game.Cpu(length));

        // The offer would open again after its half minute; it is closed at once, as it comes.
        game.Game.ClickWhenStill("RewardView/bg/close");
        Thread.Sleep(Settling);
        Print(printed, game, "nothing over the farm", game.Cpu(length, () => game.Game.Do(static () =>
        {
            if (UIManager.Inst.IsShow(LeftGame.Offer))
            {
                UIManager.Inst.HideView(LeftGame.Offer);
            }
        })));
        return printed.ToString().TrimEnd();
    });

    private static void Print(StringBuilder printed, LeftGame game, string state, double cpu)
    {
        printed.Append(System.Globalization.CultureInfo.InvariantCulture,
            $"  {state} at {game.Label}: {cpu * 100:F1} % of one core, resident {game.Resident()}\n");
        printed.Append(game.Parts()).Append('\n');

        // Each state's picture, to look at what was measured, when MOXFARM_PICTURES names a folder.
        game.Game.Picture($"{state} {game.Label}".Replace(' ', '-').Replace(",", "", StringComparison.Ordinal));
    }
}
