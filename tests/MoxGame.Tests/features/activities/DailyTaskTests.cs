/*
 * Checks daily tasks from the table through counting and claiming to the five milestone chests.
 * Advance feeds the task manager directly instead of playing the farm, OpenTasks shows the list,
 * and ClaimableChests reads which chests can be pressed, so it needs that view open. Claims go to
 * the server as "/bfc" requests, which some tests fail or hold back to control when the reply
 * arrives. Task points add up in TaskProgress, and that total decides which chests are open.
 */
namespace MoxGame.Tests;

public class DailyTaskTests
{
    private const int PlantFive = 10001;
    private const int SpinOnce = 10005;
    private const string PlantButton = "Task10001/rewardBtn";
    private const string TablePath = "Data/GameData/task";

    private static CUserData Progress => Global.userData.cUserData;

    [Fact]
    public void The_table_has_every_task_that_the_game_counts_and_its_points_fill_the_bar() => Stage.Run(static stage =>
    {
        Global.LoadEncryptionData = true;
        var tasks = DailyTaskManager.Inst.GetDatas();
        Assert.Equal([10001, 10002, 10003, 10004, 10005, 10006, 20001], tasks.Select(task => task.taskID));
        Assert.Equal(100, tasks.Sum(task => task.taskProgress));

        // The second InitData on the same day must keep the progress already counted, so the 1 of
        // the first task has to survive it.
        DailyTaskManager.Inst.InitData().Forget();
        Advance(PlantFive, 1);
        // An id that is not in the table is only logged; it must not add an entry to the saved
        // progress.
        Advance(404, 1);
        DailyTaskManager.Inst.InitData().Forget();

        Assert.Equal([1, 0, 0, 0, 0, 0, 0], Progress.gDailyTaskProgressArr.Values);
        Assert.Equal([1, 1, 1, 1, 1], Progress.gDailyTaskProgressBtn.Values);
        Assert.Contains(stage.Log, entry => entry.Text.Contains("no daily task 404"));
    });

    [Fact]
    public void Tasks_and_a_milestone_are_claimed_and_stay_so_until_the_next_day() => Play.Runs(
        new Setup(),
        static game =>
        {
            OpenTasks(game);
            game.Picture("tasks-fresh");
            // Seven steps on a task that needs five show as 5/5, so surplus steps are not
            // displayed.
            Advance(PlantFive, 7);
            Advance(SpinOnce, 1);
            Advance(10003, 2);
            Advance(10004, 1);
            Assert.Equal("5/5", game.TextOf("Task10001/progress"));
            var coins = game.Balances.Diamond;

            game.Tap(PlantButton);
            game.AcceptReward();
            game.AssertBalancesAreTheServers();
            // The first task's points alone reach no milestone; the second claim brings the total
            // up to the first chest.
            Assert.Empty(ClaimableChests(game));
            game.Tap("Task10005/rewardBtn");
            game.AcceptReward();
            game.AssertBalancesAreTheServers();
            // Each of the two claims pays 30 coins: the claim tested alone further down gives 30
            // for the first task.
            Assert.Equal(coins + 60, game.Balances.Diamond);
            Assert.Equal([1], ClaimableChests(game));
            game.Wait(3.Seconds());
            game.AssertCountersMatchServer();
            game.Picture("tasks-claimed");

            game.Tap("ActBtn1/Image");
            game.WaitFor("AddRedEnvelopeView");
            game.Tap("AddRedEnvelopeView/bg/rewardBtn");
            game.WatchVideo();
            game.AcceptReward();
            game.AssertBalancesAreTheServers();
        },
        static game =>
        {
            OpenTasks(game);
            Assert.Equal(("已领取", "1/10"), (game.TextOf(PlantButton), game.TextOf("Task20001/progress")));
            Assert.True(game.IsShown("ActBtn1/Fullimg"));
            Assert.Empty(ClaimableChests(game));
            game.Picture("tasks-milestone-taken");
            // The day changes before the game quits, so the third run starts on a new day and must
            // find tasks and chests renewed.
            game.NextDay();
            game.Quit();
        },
        static game =>
        {
            OpenTasks(game);
            Assert.Equal(("进行中", "0/5"), (game.TextOf(PlantButton), game.TextOf("Task10001/progress")));
            Assert.False(game.IsShown("ActBtn1/Fullimg"));
            Assert.Equal([1, 1, 1, 1, 1], Progress.gDailyTaskProgressBtn.Values);
        });

    [Fact]
    public void A_failed_claim_can_be_tried_again_and_a_double_tap_claims_once() => Play.Once(static game =>
    {
        Advance(PlantFive, 5);
        OpenTasks(game);
        var coins = game.Balances.Diamond;
        game.Host.Network.Fail("/bfc");
        game.Tap(PlantButton);
        game.Wait(10.Seconds());
        // After a failed request the button must still offer the claim and no points may be
        // booked; otherwise the task would be lost without pay.
        Assert.Equal(("领取", 0), (game.TextOf(PlantButton), Progress.TaskProgress.ToInt()));

        // The failure set up above is removed first, so that the next claim gets through.
        game.Host.Network.Intercept = null;
        // Holding the reply keeps the first claim open while the second tap lands. One payment of
        // 30 coins and 10 points shows that this tap was ignored.
        game.Host.Network.Hold("/bfc");
        game.Tap(PlantButton);
        game.Settle();
        game.Tap(PlantButton);
        game.Settle();
        game.Host.Network.Release();
        game.AcceptReward();
        game.AssertBalancesAreTheServers();

        Assert.Equal((coins + 30, "10"), (game.Balances.Diamond, Progress.TaskProgress));
    });

    /// <summary>
    /// Both claims are under way at once, so neither reply may overwrite the points of the other:
    /// 10 and 15 must give 25.
    /// </summary>
    [Fact]
    public void Two_tasks_claimed_before_either_reply_are_both_paid() => Play.Once(static game =>
    {
        Advance(PlantFive, 5);
        Advance(10004, 2);
        OpenTasks(game);
        game.Host.Network.Hold("/bfc");
        game.Tap(PlantButton);
        game.Tap("Task10004/rewardBtn");
        game.Settle();
        game.Host.Network.Release();
        game.AcceptReward();
        game.AcceptReward();
        game.AssertBalancesAreTheServers();

        Assert.Equal("25", Progress.TaskProgress);
    });

    /// <summary>
    /// 39 reaches only the first milestone. 140 exceeds the 100 points that the tasks can give and
    /// opens all five, and text that is no number counts as nothing reached.
    /// </summary>
    [Theory]
    [InlineData("39", 1)]
    [InlineData("140", 5)]
    [InlineData("many", 0)]
    public void Only_the_milestones_reached_can_be_claimed(string total, int reached) =>
        Play.Once((total, reached), static (game, day) =>
        {
            Progress.TaskProgress = day.total;
            OpenTasks(game);
            Assert.Equal(Enumerable.Range(1, day.reached), ClaimableChests(game));
        });

    [Fact]
    public void A_damaged_table_gives_an_empty_list() => Play.Once(static game =>
    {
        // The unreadable table has to be in place before the view opens and asks for the tasks.
        Resources.Store.Add(TablePath, new TextAsset("damaged"));
        OpenTasks(game);
        Assert.True(game.Shows("今天没有任务"));
        game.Picture("tasks-empty");
        game.Tap("DailyTaskView/parent/CloseBtn");
        Assert.False(game.IsShown("DailyTaskView"));
    });

    private static void OpenTasks(Play game) => game.OpenActivity("taskBtn", "DailyTaskView");

    /// <summary>
    /// Chests are numbered from 1, so the result can be compared with Enumerable.Range(1, reached).
    /// </summary>
    private static int[] ClaimableChests(Play game) =>
        [.. Enumerable.Range(1, 5).Where(number => game.Find($"ActBtn{number}/Image").Require<Button>().Interactable)];

    private static void Advance(int task, int times)
    {
        for (var i = 0; i < times; i++)
        {
            DailyTaskManager.Inst.AddTaskProgress(task);
        }
    }
}
