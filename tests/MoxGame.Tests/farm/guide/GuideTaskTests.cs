/*
 * Checks the farm's task panel: that a task counts, leads to where it can be done, outlives a
 * restart and pays, that drawn tasks can be done, and that a blocked one says why. Restore writes
 * a task into the user data and makes GuideTaskManager read it; Perform taps the panel and plays
 * on from there. The two runs of the restart scenario depend on each other, as the second reads
 * what the first left when it quit.
 */
namespace MoxGame.Tests;

public class GuideTaskTests
{
    private const string Panel = "ForBtnAni/InformationField";

    private static GuideTaskManager Tasks => GuideTaskManager.Inst;

    [Theory]
    [InlineData(nameof(GuideTaskType.PlantPlant), "种植作物2次")]
    [InlineData(nameof(GuideTaskType.CatchBatterFly), "捕捉蝴蝶2次")]
    [InlineData(nameof(GuideTaskType.CollectHoney), "采集蜂蜜2次")]
    [InlineData(nameof(GuideTaskType.PlayTurnTable), "转动幸运转盘2次")]
    [InlineData(nameof(GuideTaskType.ClockUp), "使用全体加速2次")]
    public void A_task_navigates_counts_survives_a_restart_and_pays(string kind, string words) => Play.Twice(
        (kind, words),
        static (game, task) =>
        {
            var kind = Enum.Parse<GuideTaskType>(task.kind);
            Restore(kind, done: 1, target: 2);
            // An event of another kind must not count. ClockUp serves for this, except where it is
            // itself the task.
            Tasks.CheckGuideTask(kind == GuideTaskType.ClockUp ? GuideTaskType.CollectHoney : GuideTaskType.ClockUp);
            Assert.Equal("1/2", game.TextOf("GuideTaskText"));

            Perform(game, kind);
            Assert.Equal("2/2", game.TextOf("GuideTaskText"));
            // One more event after the target is reached must not push the count past it; the next
            // run still reads 2/2.
            Tasks.CheckGuideTask(kind);
            game.Quit();
        },
        static (game, task) =>
        {
            Assert.Equal((task.words, "2/2"), (game.TextOf("GuideTaskDes"), game.TextOf("GuideTaskText")));
            var before = game.Balances.Exp;
            game.Tap(Panel);

            Assert.Equal(2, game.AcceptReward().exp);
            Assert.Equal(before + 2, game.Balances.Exp);
            // Taking the reward brings a new task, which starts from nothing.
            Assert.StartsWith("0/", game.TextOf("GuideTaskText"));
        });

    [Fact]
    public void However_many_are_drawn_each_task_can_be_done() => Play.Once(
        static _ =>
        {
            var drawn = new HashSet<(GuideTaskType, int)>();
            // A thousand draws make it all but certain that each of the nine possible results
            // turns up.
            for (var draw = 0; draw < 1000; draw++)
            {
                Tasks.GenerateGuideTask(false);
                drawn.Add((Tasks.curTask!.TaskID, Tasks.curTask.CompleteAmout));
            }

            // One spin a day caps the wheel's task at 1, and ClockUp is not drawn at all. The sort
            // is by enum value and then by amount, so reordering GuideTaskType changes this
            // string.
            Assert.Equal(
                "PlantPlant4 PlantPlant5 PlantPlant6 PlantPlant7 CatchBatterFly1 CatchBatterFly2 "
                + "CollectHoney1 CollectHoney2 PlayTurnTable1",
                string.Join(' ', drawn.Order().Select(task => $"{task.Item1}{task.Item2}")));
        },
        new Setup { Server = static server => server with { SpinsPerDay = 1 } });

    [Theory]
    [InlineData(nameof(GuideTaskType.CollectHoney), "蜂蜜还没有酿好")]
    [InlineData(nameof(GuideTaskType.ClockUp), "还没有可以加速生长的作物哦")]
    public void A_task_that_cannot_be_done_now_says_why(string kind, string tip) => Play.Once(
        (kind, tip),
        static (game, task) =>
        {
            Restore(Enum.Parse<GuideTaskType>(task.kind), done: 0, target: 1);
            // This blocks the honey task. The ClockUp row needs no such step, as nothing has been
            // sown that could be sped up.
            GlobalData.Inst.isHaveBee = false;
            game.Tap(Panel);
            Assert.True(game.Shows(task.tip));
        });

    private static void Restore(GuideTaskType kind, int done, int target)
    {
        var saved = Global.userData.cUserData;
        (saved.GuideTaskType, saved.hasDoneAmount, saved.CompleteAmount) = ((int)kind, done, target);
        // Init must come after the fields are written, because it takes the current task from
        // them.
        Tasks.Init();
    }

    /// <summary>Taps the task, and plays on from wherever that leads.</summary>
    private static void Perform(Play game, GuideTaskType kind)
    {
        if (kind == GuideTaskType.ClockUp)
        {
            // Speeding up needs something that grows, so a crop is sown before the panel is
            // tapped.
            game.Sow();
        }

        game.Wait(1.Seconds());
        game.Tap(Panel);
        game.Settle();
        // PlantPlant has no case here: the tap on the panel is enough to get its count up.
        switch (kind)
        {
            case GuideTaskType.CatchBatterFly:
                for (var swipes = 0; swipes < 5; swipes++)
                {
                    game.Tap("CrabView/bg/captureBtn");
                    game.Wait(0.2.Seconds());
                }

                game.TakeVideoOffer("CrabAddRewardView");
                break;
            case GuideTaskType.CollectHoney:
                game.TakeVideoOffer("TigerResearcherView");
                break;
            case GuideTaskType.PlayTurnTable:
                game.WatchVideoFor("StartRotate");
                break;
            case GuideTaskType.ClockUp:
                game.TakeVideoOffer("AccelGrowView");
                break;
        }
    }
}
