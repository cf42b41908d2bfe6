/*
 * Updates single files against a real local server and looks at what lands in the local folder. A
 * test fills the server's folder, lists it with WriteList and runs Check, which accepts the prompt
 * and gathers the results in an Outcome. Files are chosen by comparing the server's list with the
 * saved local one, so the list must be written again after a file changes. Run sets up the server
 * and the stage, and Begin points the game at that server.
 */
using MoxGame.Peltrix;
using MoxGame.Server;

namespace MoxGame.Tests;

public class PerFileUpdateTests
{
    private const string Save = "player.sav";

    [Fact]
    public Task A_first_run_takes_every_file_a_second_nothing_and_a_changed_picture_and_template_show_in_the_game() =>
        Run("", static (stage, run) =>
        {
            var update = Begin(run);
            var offered = Bundles.WithNeeds(Bundles.View);
            Bundles.Copy(update, offered);
            WriteList(update, offered);

            var first = Check(stage);
            Assert.Equal(offered.Count, first.Prompted!.Count);
            Assert.True(first.Succeeded);
            Assert.Equal(Names(update), Names(HotUpdateSetting.localDir));
            // The list is read back from disk, since the next check relies on the saved versions
            // to find nothing new.
            VerFileLoad.LoadLocalVer("/versions.txt");
            Assert.Equal(offered.Count, Global.hotUpdateSetting.verLocalConfig.verLocalConfigs.Count);

            var sent = stage.Host.Network.Sent.Count;
            var second = Check(stage);
            // Null means that the prompt never came, which differs from a prompt with an empty
            // list.
            Assert.Null(second.Prompted);
            Assert.True(second.Succeeded);
            Assert.Equal(["/update//versions.txt"], stage.Host.Network.Sent.Skip(sent).Select(static uri => uri.AbsolutePath));

            Bundles.Write(Path.Combine(update, Bundles.Picture), ("UpdateRocket.png", Bundles.Square(40)));
            Bundles.Write(Path.Combine(update, Bundles.View), ("VerUpdateView.xml", Bundles.ChangedView("热更新已到")));
            // New digests reach the game only through the list; without this line the third check
            // would find no difference.
            WriteList(update, offered);
            sent = stage.Host.Network.Sent.Count;
            var third = Check(stage);
            Assert.Equal(["/" + Bundles.Picture, "/" + Bundles.View], third.Prompted!.Select(static entry => entry.name).Order());
            Assert.True(third.Succeeded);
            // The three requests are the list, the picture and the view.
            Assert.Equal(3, stage.Host.Network.Sent.Count - sent);

            // Bundles already loaded are dropped first, so the view below is built from the files
            // just downloaded.
            LoadManager.Inst.UnloadAll(true);
            var view = LoadManager.Inst.LoadPrefabAndInstantiate(VerUpdateViewExtend.PATH, null)!;
            Assert.Equal("热更新已到", view.Transform.Require<Text>("bg/hint").Value);
            Assert.Equal(40, view.Transform.Require<Image>("bg/picture").Sprite!.Texture.Width);
        });

    [Theory]
    [InlineData("climb")]
    [InlineData("cut")]
    public Task A_bad_file_fails_clearly_keeps_the_save_and_the_next_good_update_succeeds(string fault) =>
        Run(fault, static (stage, run) =>
        {
            var (update, fault) = (Begin(run), run.Fault);
            File.WriteAllText(Path.Combine(App.DataPath, Save), "金币 100");
            var offered = Bundles.WithNeeds(Bundles.View);
            Bundles.Copy(update, offered);
            // A file with the save's name lies on the server too. If the climbing entry were
            // followed out of the local folder, 100 coins would become 0.
            File.WriteAllText(Path.Combine(update, Save), "金币 0");
            WriteList(update, fault == "climb" ? [.. offered, "../" + Save] : offered);
            if (fault == "cut")
            {
                // Only one request fails, so the check after it can fetch the same file.
                stage.Host.Network.Fail("dialog.ruzok", times: 1);
            }

            var failed = Check(stage);

            Assert.False(failed.Succeeded);
            Assert.Contains(fault == "climb" ? "/../" + Save : "/resources/shared/dialog.ruzok", failed.Failure);
            Assert.Equal("金币 100", File.ReadAllText(Path.Combine(App.DataPath, Save)));
            // The dialog file is absent after a cut but present after the climbing entry, so one
            // refused name does not keep the good files from arriving.
            Assert.NotEqual(fault == "cut", File.Exists(Path.Combine(HotUpdateSetting.localDir, "resources/shared/dialog.ruzok")));

            WriteList(update, offered);
            var later = Check(stage);
            Assert.True(later.Succeeded);
            // After a cut only the missing file is offered again. After the climbing case the good
            // files are already in place, so no prompt comes and the null counts as empty.
            Assert.Equal(fault == "cut" ? ["/resources/shared/dialog.ruzok"] : [], later.Prompted?.Select(static entry => entry.name) ?? []);
            // The server's copy of the save was left out of the list, so it must not appear in the
            // local folder.
            Assert.Equal(Names(update).Where(static name => name != Save), Names(HotUpdateSetting.localDir));
        });

    [Fact]
    public Task A_file_missed_by_the_first_run_is_offered_again_beside_an_older_copy_of_its_size() =>
        Run("", static (stage, run) =>
        {
            var update = Begin(run);
            File.WriteAllBytes(Path.Combine(update, "a.bin"), [1, 1, 1]);
            File.WriteAllBytes(Path.Combine(update, "b.bin"), [2, 2, 2]);
            WriteList(update, ["a.bin", "b.bin"]);

            // Left by an earlier package, with no version list beside it.
            AtomicFile.Write(HotUpdateSetting.localDir + "/b.bin", [0, 0, 0]);
            stage.Host.Network.Fail("b.bin", times: 1);

            Assert.Contains("/b.bin", Check(stage).Failure);
            VerFileLoad.LoadLocalVer("/versions.txt");
            // A failed run still saves the versions of the files that arrived, and leaves out the
            // one that did not.
            Assert.Equal(["/a.bin"], Global.hotUpdateSetting.verLocalConfig.verLocalConfigs.Select(static entry => entry.name));

            var later = Check(stage);
            Assert.True(later.Succeeded);
            // The old copy has the same three-byte length as the new file, so neither its presence
            // nor its size may count as being up to date; the missing list entry decides.
            Assert.Equal(["/b.bin"], later.Prompted!.Select(static entry => entry.name));
            Assert.Equal([2, 2, 2], File.ReadAllBytes(HotUpdateSetting.localDir + "/b.bin"));
        });

    [Fact]
    public Task Progress_counts_the_listed_sizes_of_the_files_that_arrived() =>
        Run("", static (stage, run) =>
        {
            var update = Begin(run);
            File.WriteAllBytes(Path.Combine(update, "a.bin"), new byte[100]);
            File.WriteAllBytes(Path.Combine(update, "b.bin"), new byte[500]);
            // The list gives 300 for a file of 500 bytes, so the totals reveal whether listed or
            // real sizes are counted.
            VerFileLoad.Write(Path.Combine(update, "versions.txt"), new List<VerConfig>
            {
                new() { name = "/a.bin", ver = "1", length = "100" },
                new() { name = "/b.bin", ver = "1", length = "300" },
            });

            var result = Check(stage);

            Assert.True(result.Succeeded);
            // Progress starts at 0 of 400, adds 100 and then 300 as the files arrive, and is
            // reported once more at the end.
            Assert.Equal([(0L, 400L), (100, 400), (400, 400), (400, 400)], result.Progress);
        });

    private sealed record Outcome
    {
        public List<VerConfig>? Prompted { get; set; }

        public bool Succeeded { get; set; }

        public string? Failure { get; set; }

        public List<(long, long)> Progress { get; } = [];
    }

    /// <summary>One check, whose prompt is answered at once with the files offered.</summary>
    private static Outcome Check(Stage stage)
    {
        var outcome = new Outcome();
        var check = new SingleResUpdateCheck();
        // The prompt handler stores the offered files and passes the same list straight to
        // DisUpdateListener, which starts their download.
        check.Check(
            "",
            () => outcome.Succeeded = true,
            (done, total) => outcome.Progress.Add((done, total)),
            files => check.DisUpdateListener(outcome.Prompted = files),
            reason => outcome.Failure = reason);
        // Either outcome ends the wait, so a failed check returns at once with its reason instead
        // of running into the time limit.
        stage.WaitUntil(() => outcome.Succeeded || outcome.Failure is not null, what: "the check to end");
        return outcome;
    }

    /// <summary>Lists bundles, by their names below the folder, with the versions and lengths of its files.</summary>
    private static void WriteList(string update, IEnumerable<string> bundles) =>
        VerFileLoad.Write(Path.Combine(update, "versions.txt"), bundles.Select(bundle =>
        {
            var file = Path.Combine(update, bundle);
            return new VerConfig
            {
                name = "/" + bundle,
                ver = File.Exists(file) ? HotUtil.GetMD5HashFromFile(file) : "1",
                length = File.Exists(file) ? new FileInfo(file).Length.ToString(System.Globalization.CultureInfo.InvariantCulture) : "1",
            };
        }).ToList());

    /// <summary>
    /// The lists themselves and paths starting with "net" are left out, so bundles compared here
    /// need other names. Sorting makes two folders comparable whatever order the disk returns.
    /// </summary>
    private static string[] Names(string folder) =>
    [
        .. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file))
            .Where(static name => name != "versions.txt" && !name.StartsWith("net", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal),
    ];

    private static string Begin((string Address, string Update, string Fault) run)
    {
        Bundles.Use();
        // The trailing slash meets the leading slash of the listed names, which gives addresses
        // such as /update//versions.txt.
        Global.hotUpdateSetting.setting.remoteUri = run.Address + "update/";
        return run.Update;
    }

    private static async Task Run(string fault, Action<Stage, (string Address, string Update, string Fault)> body)
    {
        using var folder = new TempFolder();
        var update = Directory.CreateDirectory(Path.Combine(folder.Path, "update")).FullName;
        // The server is up before the stage begins and is disposed before the folder it serves, as
        // using declarations end in reverse order.
        await using var server = await LocalServer.StartAsync(new ServerOptions { DataDir = folder.Path, UpdateFolder = update });
        Stage.Run((server.Address.ToString(), update, fault), body);
    }
}
