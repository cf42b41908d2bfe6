/*
 * Checks that progress survives saving, loading and the exchange with the cloud, also when the
 * disk fails or a text is damaged. Progress is the record in memory; DataSaveUtil writes it to
 * Paths.DataPath and uploads it. Stage tests use a ScriptedServer whose answers arrive as the
 * stage ticks, and Play.Twice carries the files over into a second run. Saves through DataSaveUtil
 * do nothing while gMainTaskProgress is 0, so tests that need one set it first.
 */
namespace MoxGame.Tests;

public class SaveTests
{
    // {"PlantCount":7} under both layers, as the openssl command makes it.
    private const string SevenSeeds =
        "321388A262E0F358DE9C4EEDD956D33A3E6CB76F6198C17C1E84D82B46DF38B682E725DE8CE322DDF372884EDFD2507C";

    private static CUserData Progress => Global.userData.cUserData;

    /// <summary>
    /// The flag lies in the local store and says that a record has been settled on, be it from
    /// disk, from the cloud or new.
    /// </summary>
    private static bool IsLoaded => DataManager.Inst.GetIntValue(KEYS.DATA_KEY) == 1;

    [Fact]
    public void The_save_file_is_one_line_that_matches_the_reference() => Stage.Run(static _ =>
    {
        DataManager.Inst.Data.SaveData(Paths.DataPath, new { PlantCount = 7 });
        Assert.Equal(System.Text.Encoding.ASCII.GetBytes(SevenSeeds + "\n"), File.ReadAllBytes(Paths.DataPath));

        // Loading reads the first line only, so whatever follows it does no harm.
        File.AppendAllText(Paths.DataPath, "a second line");
        Assert.True(DataSaveUtil.LoadLocalGameData());
        Assert.Equal((7, true), (Progress.PlantCount, IsLoaded));
    });

    [Fact]
    public void The_binary_store_keeps_a_record_too() => Stage.Run(static _ =>
    {
        var store = new BinaryData();
        store.SaveData(Paths.DataPath, new CUserData { plantStates = [PlantState.finish] });
        Assert.Equal([PlantState.finish], store.ReadData<CUserData>(Paths.DataPath)!.plantStates);
        File.WriteAllText(Paths.DataPath, "damaged");
        Assert.Null(store.ReadData<CUserData>(Paths.DataPath));
    });

    [Fact]
    public void Nothing_is_saved_before_the_tutorial_ends_and_then_both_copies_agree() => Stage.Run(static stage =>
    {
        var server = new ScriptedServer(stage);
        // During the tutorial this must leave neither a file nor a request behind.
        SaveEverywhere();
        Assert.Equal((false, 0), (DataSaveUtil.HaveData(), server.Requests.Count));

        Progress.gMainTaskProgress = 1;
        SaveEverywhere();
        // File and upload carry the same enciphered text; the file merely adds the line end.
        Assert.Equal(File.ReadAllText(Paths.DataPath), Assert.Single(server.Requests)["data"] + "\n");

        void SaveEverywhere()
        {
            DataSaveUtil.SaveLocalGameData();
            DataSaveUtil.SaveGameData();
            stage.Tick();
        }
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_that_fails_leaves_the_old_one_readable(bool full) => Stage.Run(full, static (stage, full) =>
    {
        (Progress.gMainTaskProgress, Progress.PlantCount) = (1, 1);
        DataSaveUtil.SaveLocalGameData();
        (stage.Host.Disk.IsFull, stage.Host.Disk.RefusesMoves, Progress.PlantCount) = (full, !full, 2);
        DataSaveUtil.SaveLocalGameData();
        Assert.StartsWith("存储失败----", stage.Log.Last().Text);
        // Memory already holds 2, so the 1 can only come from the untouched old file.
        Assert.Equal(1, Saved().PlantCount);

        stage.Host.Disk.IsFull = stage.Host.Disk.RefusesMoves = false;
        DataSaveUtil.SaveLocalGameData();
        Assert.Equal(2, Saved().PlantCount);
    });

    // What the disk holds after the failure is also what a kill at that step would leave to the next start.
    [Fact]
    public void A_save_that_fails_at_any_of_its_steps_leaves_the_old_record_readable() => Stage.Run(static stage =>
    {
        var disk = stage.Host.Disk;
        var rounds = 0;
        Progress.gMainTaskProgress = 1;
        // Round 0 fails at the first disk step, round 5 at the sixth, and round 6 gets through.
        // The counter also rises after that last round, which makes 7.
        for (var completed = false; !completed; rounds++)
        {
            Progress.PlantCount = 1;
            DataSaveUtil.SaveLocalGameData();
            (disk.StepsBeforeFailure, Progress.PlantCount) = (rounds, 2);
            DataSaveUtil.SaveLocalGameData();
            // The disk clears the number when the failure strikes, so a number left over means
            // that the save finished before reaching it.
            completed = disk.StepsBeforeFailure is not null;
            disk.StepsBeforeFailure = null;
            Assert.Equal(completed, !stage.Log.Last().Text.StartsWith("存储失败----", StringComparison.Ordinal));
            Assert.Equal(completed ? 2 : 1, Saved().PlantCount);
        }

        // Each of the six steps failed once before a round got through.
        Assert.Equal(7, rounds);
    });

    /// <summary>
    /// The third text is SevenSeeds cut off after 32 characters, and the fourth is the DES text of
    /// CipherTests, which holds no record.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a save")]
    [InlineData("321388A262E0F358DE9C4EEDD956D33A")]
    [InlineData("FC76C6D45386043A81B9ADAE0FD6E0EA")]
    public void A_damaged_save_is_kept_and_the_cloud_awaited(string text) => Stage.Run(text, static (stage, text) =>
    {
        new ScriptedServer(stage).Answer($$$"""{"code":0,"data":{"gameData":"{{{SevenSeeds}}}"}}""");
        // Sets the flag as an earlier successful load would, so that the check below proves it was
        // taken back.
        DataManager.Inst.SaveIntValue(KEYS.DATA_KEY, 1);
        File.WriteAllText(Paths.DataPath, text);

        Assert.False(DataSaveUtil.LoadLocalGameData());
        Assert.Equal(text, File.ReadAllText(Paths.DataPath + ".damaged"));
        DataSaveUtil.GetGameData();
        // The flag stays down until the answer arrives with the tick; only then is there a record
        // to play.
        Assert.False(IsLoaded);
        stage.Tick();
        Assert.Equal((7, true), (Progress.PlantCount, IsLoaded));
    });

    // The first reads as no record at all; the second reads, but its day cannot be worked out.
    [Theory]
    [InlineData("not a save")]
    [InlineData("a day that is not a number")]
    public void A_save_that_breaks_the_loading_is_set_aside_with_a_tip_and_the_cloud_copy_is_played(string damage) =>
        Play.Twice(
            damage,
            static (game, damage) =>
            {
                Progress.gSignInDay = 4;
                // Uploads the good record before the damage is done, so the cloud holds day 4 and
                // only the local file is broken.
                DataSaveUtil.SaveGameData();
                game.Settle();
                if (damage == "not a save")
                {
                    File.WriteAllText(SaveFile.Location, damage);
                }
                else
                {
                    Progress.LoginTime = "soon";
                    DataManager.Inst.SaveUserData();
                }
            },
            static (game, damage) =>
            {
                Assert.True(game.Shows(TipMsg.Save_Damaged));
                Assert.Equal(4, Progress.gSignInDay);
                Assert.Single(Directory.GetFiles(App.DataPath, "Data.json.damaged*"));
            });

    [Fact]
    public void A_damaged_save_that_could_not_be_moved_at_first_is_still_not_overwritten() => Stage.Run(static stage =>
    {
        File.WriteAllText(Paths.DataPath, "not a save");
        // The damaged file cannot be set aside during loading, so it still lies where the next
        // save will write.
        stage.Host.Disk.RefusesMoves = true;
        Assert.False(DataSaveUtil.LoadLocalGameData());

        (stage.Host.Disk.RefusesMoves, Progress.gMainTaskProgress, Progress.PlantCount) = (false, 1, 2);
        DataSaveUtil.SaveLocalGameData();
        // The first save has to move the damaged file away before writing. The second must not set
        // the good file aside as well, since just one such copy may exist.
        DataSaveUtil.SaveLocalGameData();
        Assert.Equal(2, Saved().PlantCount);
        Assert.Equal("not a save", File.ReadAllText(Assert.Single(Directory.GetFiles(App.DataPath, "*.damaged*"))));
    });

    [Fact]
    public void A_download_that_answers_late_does_not_undo_the_play_since() => Stage.Run(static stage =>
    {
        new ScriptedServer(stage).Answer($$$"""{"code":0,"data":{"gameData":"{{{SevenSeeds}}}"}}""");
        // Holds back the first download. The later Hold names something that fits no request, so
        // the second download passes and loads while the first still waits.
        stage.Host.Network.Hold("/rwq");
        DataSaveUtil.GetGameData();
        stage.Tick();
        stage.Host.Network.Hold("nothing further");
        DataSaveUtil.GetGameData();
        stage.WaitUntil(() => IsLoaded);

        Progress.PlantCount = 2;
        stage.Host.Network.Release();
        stage.Tick();
        // The late answer carries a PlantCount of 7, which must not replace the 2 reached since.
        Assert.Equal(2, Progress.PlantCount);
    });

    [Fact]
    public void A_cloud_save_that_came_through_the_adapter_is_not_taken_for_missing() => Stage.Run(static stage =>
    {
        // Here the enciphered text is itself the data member, without the gameData object around
        // it.
        new ScriptedServer(stage).Answer($$"""{"code":0,"data":"{{SevenSeeds}}"}""");
        Global.local_gameConfig.adapterHttpJson = true;
        DataSaveUtil.GetGameData();
        stage.Tick();
        Assert.Equal((7, true), (Progress.PlantCount, IsLoaded));
    });

    [Theory]
    [InlineData("null")]
    [InlineData("""{"gameData":""}""")]
    public void A_player_without_a_cloud_save_starts_afresh(string data) => Stage.Run(data, static (stage, data) =>
    {
        new ScriptedServer(stage).Answer($$"""{"code":0,"data":{{data}}}""");
        DataSaveUtil.GetGameData();
        stage.Tick();
        // A new record takes the current time as its LoginTime and counts as loaded. Nothing is
        // written to disk yet, as the next check shows.
        Assert.Equal(("1772413200", true), (Progress.LoginTime, IsLoaded));
        Assert.Empty(Directory.GetFiles(App.DataPath, "Data.json*"));
    });

    // The second deciphers and parses, but its day cannot be worked out.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unreadable_cloud_save_is_on_disk_before_any_upload(bool parses) => Stage.Run(
        parses,
        static (stage, parses) =>
    {
        var server = new ScriptedServer(stage);
        var text = parses ? LayeredText.Encipher("""{"LoginTime":"soon","PlantCount":7}""") : "from a newer version";
        server.Answer($$$"""{"code":0,"data":{"gameData":"{{{text}}}"}}""");
        // A full disk prevents the unreadable text from being kept. The upload must then wait,
        // because it would replace the cloud's copy.
        stage.Host.Disk.IsFull = true;
        DataSaveUtil.GetGameData();
        stage.WaitUntil(() => IsLoaded);

        Progress.gMainTaskProgress = 1;
        DataSaveUtil.SaveGameData();
        stage.Tick();
        // The one request is the download, so the save sent nothing.
        Assert.Single(server.Requests);

        stage.Host.Disk.IsFull = false;
        DataSaveUtil.SaveGameData();
        stage.Tick();
        // With room on the disk, the same call first stores the cloud text and then uploads.
        Assert.Equal("NMJ", server.Requests[^1].Code);
        var kept = Assert.Single(Directory.GetFiles(App.DataPath, "Data.json.cloud-*"));
        Assert.Equal(text, File.ReadAllText(kept));
        // The text that parses has a PlantCount of 7, but a record that breaks the loading must
        // not be taken over in part.
        Assert.Equal(0, Progress.PlantCount);
    });

    /// <summary>
    /// Local midnight lies between eight and ten hours before the stage's time, so 8 hours ago is
    /// still today and 10 is yesterday. With -24 the last login lies a day ahead, which counts as
    /// another date too.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(10, true)]
    [InlineData(-24, true)]
    public void Only_another_local_date_clears_the_day(int hoursAgo, bool isNewDay) =>
        Stage.Run((hoursAgo, isNewDay), static (stage, day) =>
        {
            var server = new ScriptedServer(stage);
            Progress.LoginTime = (TimeUtil.GetTimeStamp() - day.hoursAgo * 3600).ToSelfString();
            Progress.gMainTaskProgress = Progress.todayLogined = Progress.hasDoneAmount = 1;
            Progress.TaskProgress = "40";
            DataSaveUtil.ClearThatDayData();
            // The second call finds the date already current and must not save again, hence the
            // single request below.
            DataSaveUtil.ClearThatDayData();
            stage.Tick();

            // A new day is saved at once and can be read from disk; on the same day nothing is
            // written, so memory is checked.
            var record = day.isNewDay ? Saved() : Progress;
            Assert.Equal(
                day.isNewDay ? (0, 0, "0") : (1, 1, "40"),
                (record.todayLogined, record.hasDoneAmount, record.TaskProgress));
            Assert.Equal(day.isNewDay ? 1 : 0, server.Requests.Count);
        });

    /// <summary>
    /// Reads the file anew, so the result shows what a restart would find and not what memory
    /// holds.
    /// </summary>
    private static CUserData Saved() => DataManager.Inst.Data.ReadData<CUserData>(Paths.DataPath)!;
}
