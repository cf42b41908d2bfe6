/*
 * Pins when progress is saved, uploaded and restored, and how the game quits. Most tests change
 * live state in one run and read it in a later one, which starts from the save left behind. Live
 * farm values sit in GlobalData and are copied into Global.userData when saving, so a save must
 * never run before the farm is loaded. The last test covers the level table, which turns
 * experience into a level and a share.
 */
using MoxGame.Peltrix;

namespace MoxGame.Tests;

public class GameManagerTests
{
    [Fact]
    public void Any_save_takes_the_farm_with_it_and_extends_short_plot_lists() => Play.Twice(
        static game =>
        {
            var progress = Global.userData.cUserData;
            (progress.isLockLands, progress.plantStates, progress.singleLandIndex) = ([false], [], [0, 0]);
            GlobalData.Inst.CurrentLevel = 7;
            DataManager.Inst.SaveAllData();

            var plots = GlobalData.Inst.singleLands;
            Assert.Equal(plots.Select(plot => plot.isLock), progress.isLockLands);
            Assert.Equal((plots.Count, plots.Count), (progress.plantStates.Count, progress.singleLandIndex.Count));
        },
        static game => Assert.Equal(7, GlobalData.Inst.CurrentLevel));

    [Fact]
    public void Quitting_before_the_farm_is_built_leaves_the_save_as_it_was() => Play.Runs(
        Setup.Launched,
        static game =>
        {
            game.AgreeToPrivacy();
            game.SignIn();
            game.WaitForFarm();
            Global.userData.cUserData.gMainTaskProgress = 1;
            GlobalData.Inst.CurrentLevel = 7;
            game.Quit();
        },
        static game =>
        {
            // The game is stopped during loading, before the saved farm is in place. Pausing and
            // quitting both save, so either could overwrite level 7 with a starting value; the
            // third run shows that neither did.
            game.WaitUntil(static () => LoadingManager.Inst.percent > 0.5f);
            game.Pause();
            game.Quit();
        },
        static game =>
        {
            game.WaitForFarm();
            Assert.Equal(7, GlobalData.Inst.CurrentLevel);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quitting_removes_downloaded_resources_and_saves_even_if_it_cannot(bool removable) => Play.Twice(
        removable,
        static (game, removable) =>
        {
            // A file in the folder's place cannot be deleted as a folder.
            var folder = HotUpdateSetting.netResDir;
            AtomicFile.WriteText(removable ? folder + "/bundle" : folder, "");
            // Set after the start, so the next run sees it only if quitting still saved when the
            // removal failed.
            Global.userData.cUserData.gSignInDay = 3;
            game.Quit();

            Assert.Equal(!removable, Path.Exists(folder));
        },
        static (game, _) => Assert.Equal(3, Global.userData.cUserData.gSignInDay));

    [Fact]
    public void Pausing_saves_and_the_time_away_is_measured() => Play.Once(static game =>
    {
        var calls = new List<(int, bool)>();
        GameManager.Inst.RegisterApplicationPauseFun((seconds, paused) => calls.Add(((int)seconds, paused)));
        var uploads = game.Requests("NMJ");
        // With the old save deleted, HaveData can be true afterwards only because pausing wrote a
        // new one.
        File.Delete(Paths.DataPath);

        game.Pause();
        game.SkipTime(90.Seconds());
        game.Resume();

        Assert.True(DataSaveUtil.HaveData());
        // One more request for the whole cycle: pausing uploads, resuming does not.
        Assert.Equal(uploads + 1, game.Requests("NMJ"));
        Assert.Equal([(0, true), (90, false)], calls);
    });

    [Fact]
    public void The_cloud_save_and_the_online_report_repeat() => Play.Once(static game =>
    {
        var uploads = game.Requests("NMJ");
        // Longer frames get through the 610 seconds in 2440 steps.
        game.FrameSeconds = 0.25f;
        game.Wait(610.Seconds());

        // Some NMJ requests precede the wait, so only the two new ones count; the KYJ figure is
        // the total since launch.
        Assert.Equal((uploads + 2, 5), (game.Requests("NMJ"), game.Requests("KYJ")));
    });

    [Fact]
    public void After_a_kill_the_farm_is_no_older_than_the_last_periodic_save() => Play.Twice(
        static game =>
        {
            DataSaveUtil.SaveLocalGameData();
            // Changed after the explicit save and never followed by Quit, so only the periodic
            // save within the next 305 seconds can carry it into the second run.
            GlobalData.Inst.CurrentLevel = 7;
            game.FrameSeconds = 0.25f;
            game.Wait(305.Seconds());
        },
        static game => Assert.Equal(7, GlobalData.Inst.CurrentLevel));

    [Fact]
    public void Only_a_second_back_press_within_two_seconds_quits() => Play.Once(
        static game =>
        {
            game.Press(Key.Back);
            Assert.True(game.Shows(TipMsg.QuitMsg));
            game.Wait(2.1.Seconds());
            // This press comes 2.1 s after the first, too late to quit, but it opens a new
            // two-second window, so the next press one second later succeeds.
            game.Press(Key.Back);
            Assert.False(App.IsQuitRequested);

            game.Wait(1.Seconds());
            game.Press(Key.Back);
            Assert.True(App.IsQuitRequested);
        },
        Setup.Launched);

    [Fact]
    public void Experience_gives_the_level_and_the_progress_inside_it() => Stage.Run(static _ =>
    {
        var levels = new LevelMgr();
        // Before the configuration is loaded, the share is 0 rather than an error.
        Assert.Equal(0, levels.GetExp());

        Global.LoadEncryptionData = true;
        levels.InitLevelConfig();
        var rows = levels.levelModel.levelDatas;
        Assert.True(rows.Count > 30);
        // Each row's total includes its own exp, so a total equals the previous total plus that
        // row's exp. The level search depends on this.
        Assert.All(rows.Zip(rows.Skip(1)), pair =>
            Assert.Equal(pair.First.totalExp.ToInt() + pair.Second.exp.ToInt(), pair.Second.totalExp.ToInt()));

        var pastTheEnd = rows[^1].totalExp.ToInt() + rows[^1].exp.ToInt();
        (int, int, float)[] cases = [(25, 1, 0.5f), (50, 2, 0), (80, 2, 0.5f), (pastTheEnd, rows.Count, 2)];
        foreach (var (exp, level, share) in cases)
        {
            Global.userData.sUserData.Exp = exp;
            // Tuple items are evaluated from left to right, so GetExp has run before the level is
            // read.
            Assert.Equal((share, level), (levels.GetExp(), Global.userData.level));
        }
    });
}
