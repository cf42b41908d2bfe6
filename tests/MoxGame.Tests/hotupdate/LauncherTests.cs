/*
 * Plays the launcher from its start button to the running hot script, across several starts that
 * share one data folder. The first start unpacks the built-in resources; then the launcher reads
 * the update setting, fetches and unpacks a package if the version differs, and runs the signed
 * script. Spoil damages an update in one way per case, and the next start must recover from it.
 * Until drives the frames, and HotTip reports whether the script's component exists, which marks a
 * successful launch.
 */
using MoxGame.Peltrix;

namespace MoxGame.Tests;

public class LauncherTests
{
    private const string Start = "Screen/bg/panel/start";
    private const string Text = "Screen/bg/panel/sliderText";

    [Fact]
    public void A_fresh_install_unpacks_downloads_with_progress_runs_the_hot_script_and_then_downloads_nothing()
    {
        using var updates = new TempFolder();
        // The tests that change the update folder work on a copy in a temporary folder; the others
        // use UpdateFolder.Built directly.
        UpdateFolder.Restore(updates.Path);
        Play.Runs(
            new Setup { Start = MoxGame.Testing.Start.NotLaunched, UpdateFolder = updates.Path },
            static game =>
            {
                InitScriptRuntime.LoadLauncher();
                game.Tick();
                Assert.Equal(game.Server.Address.AbsoluteUri + "update", game.Find("Screen/bg/panel/inputUri").Require<InputField>().Value);
                game.Picture("launcher");

                game.Tap(Start);
                var texts = TextsShownUntil(game, () => HotTip(game) is not null, "the hot script");

                Assert.Contains("解压内嵌资源成功", texts);
                // A progress text puts " / " between two sizes and ends in a unit such as KB.
                Assert.Contains(texts, static text => text.Contains(" / ", StringComparison.Ordinal) && text.EndsWith('B'));
                Assert.Contains("解压更新资源成功", texts);
                Assert.Contains(game.Host.Network.Sent, static address => address.AbsolutePath == "/update//hotSetting.txt");
                Assert.Equal("更新资源\n", File.ReadAllText(HotUpdateSetting.localDir + "/notes.txt"));
                // Both settings are read again from disk, so the equal versions below show what
                // the update saved and not just what it held in memory. That equality is what lets
                // the second start skip the package.
                Assert.True(VerFileLoad.LoadLocalSettingVer("/hotSetting.txt"));
                Assert.True(VerFileLoad.LoadNetSettingVer("/hotSetting.txt", firstLoad: false));
                Assert.Equal(
                    Global.hotUpdateSetting.resNetUpdateZipConfig.version,
                    Global.hotUpdateSetting.resLocalUpdateZipConfig.version);

                game.Wait(1.Seconds());
                var tip = HotTip(game)!;
                Assert.Equal(1, Field(tip, "wakes"));
                // About 60 frames fit into the second just waited; the range leaves room for the
                // frames around it.
                Assert.InRange(Field(tip, "frames"), 50, 70);
                Assert.True(game.Shows("热更脚本已运行"));
                game.Picture("hot-tip");
                game.Quit();
            },
            static game =>
            {
                InitScriptRuntime.LoadLauncher();
                game.Tick();
                game.Tap(Start);
                // A second tap while the launcher is at work must not begin another update, or the
                // setting would appear twice in the requests compared below.
                game.Tap(Start);
                Until(game, () => HotTip(game) is not null, "the hot script");

                var downloads = game.Host.Network.Sent.Select(static address => address.AbsolutePath).ToList();
                // With equal versions the setting is the only thing asked for below /update/.
                Assert.Equal(["/update//hotSetting.txt"], downloads.Where(static path => path.StartsWith("/update/")));
                Assert.DoesNotContain(game.Log, static entry => entry.Text.Contains("Res.zip", StringComparison.Ordinal));
            });
    }

    [Theory]
    [InlineData("tampered", "热更程序签名无效")]
    [InlineData("climbing", "解压更新资源失败：压缩包条目越界：Res/../Data.json")]
    [InlineData("corrupt", "解压更新资源失败：压缩包已损坏")]
    [InlineData("cut", "下载更新包失败：网络连接中断")]
    [InlineData("missing", "下载更新包失败：服务器返回 404")]
    [InlineData("name", "更新包名称有误：../../Data")]
    [InlineData("setting", "更新信息无法读取")]
    [InlineData("no setting", "获取更新信息失败：服务器返回 404")]
    [InlineData("size", "更新包大小有误：12.5")]
    public void A_bad_update_fails_clearly_and_leaves_the_save_and_a_later_good_one_succeeds(string fault, string text)
    {
        using var updates = new TempFolder();
        UpdateFolder.Restore(updates.Path);
        Play.Twice(
            new[] { updates.Path, fault, text },
            static (game, given) =>
            {
                var (folder, fault) = (given[0], given[1]);
                // The damage must be done before the start button is tapped, because the launcher
                // then reads the folder.
                Spoil(game, folder, fault);
                AtomicFile.WriteText(Paths.DataPath, "save");
                InitScriptRuntime.LoadLauncher();
                game.Tick();
                game.Tap(Start);
                var launcher = game.Find("Launcher").Require<InitScriptRuntime>().hotScriptViewUtil!;
                Until(game, () => launcher.failed, "the failure");

                Assert.Equal(given[2], game.TextOf(Text));
                // The climbing entry and the climbing package name both point outside the resource
                // folder, so the save must come through with its text unchanged.
                Assert.Equal("save", File.ReadAllText(Paths.DataPath));
                Assert.Null(HotTip(game));
                // The start button has to be back after a failure, so that the player can try
                // again.
                Assert.True(game.IsShown(Start));
                game.Picture("failed-" + fault);
                VerFileLoad.LoadLocalSettingVer("/hotSetting.txt");
                // The tampered package is a whole archive, so it unpacks and its version is saved;
                // only the signature check that follows refuses its script. In the other cases
                // this version must not turn up.
                Assert.Equal(
                    fault == "tampered",
                    Global.hotUpdateSetting.resLocalUpdateZipConfig.version == "tampered");
                game.Quit();
            },
            static (game, given) =>
            {
                UpdateFolder.Restore(given[0]);
                // The text written as a save goes away first, so this start has no save to read.
                File.Delete(Paths.DataPath);
                InitScriptRuntime.LoadLauncher();
                game.Tick();
                game.Tap(Start);
                Until(game, () => HotTip(game) is not null, "the hot script");
                Assert.Equal("更新资源\n", File.ReadAllText(HotUpdateSetting.localDir + "/notes.txt"));
            },
            new Setup { Start = MoxGame.Testing.Start.NotLaunched, UpdateFolder = updates.Path });
    }

    [Fact]
    public void A_broken_first_unpack_counts_as_not_done_and_the_next_start_unpacks_again() => Play.Twice(
        static game =>
        {
            // A folder where the last entry's file must go stops the unpack after the first file.
            Directory.CreateDirectory(HotUpdateSetting.localSettingDir + "/hotSetting.txt");
            InitScriptRuntime.LoadLauncher();
            game.Tick();
            game.Tap(Start);
            var launcher = game.Find("Launcher").Require<InitScriptRuntime>().hotScriptViewUtil!;
            Until(game, () => launcher.failed, "the failure");

            Assert.Equal("解压内嵌资源失败：文件无法写入", game.TextOf(Text));
            // The first file had already been unpacked when the second failed, so an empty folder
            // means that the launcher cleared up what it had written.
            Assert.Empty(Directory.GetFiles(HotUpdateSetting.localDir));
            // The unpack comes before the update check, so a failure here ends the launch before
            // any update request.
            Assert.DoesNotContain(game.Host.Network.Sent, static address => address.AbsolutePath.StartsWith("/update/"));
            // With the blocking folder gone, the next start can write the file that failed here.
            Directory.Delete(HotUpdateSetting.localSettingDir + "/hotSetting.txt");
            game.Quit();
        },
        static game =>
        {
            InitScriptRuntime.LoadLauncher();
            game.Tick();
            game.Tap(Start);
            var texts = TextsShownUntil(game, () => HotTip(game) is not null, "the hot script");

            // The success text shows only when an unpack has run, so the failed one was not
            // recorded as done.
            Assert.Contains("解压内嵌资源成功", texts);
        },
        new Setup { Start = MoxGame.Testing.Start.NotLaunched, UpdateFolder = UpdateFolder.Built });

    [Fact]
    public void With_bundles_in_use_the_hot_script_fetches_them_before_the_game_loads_from_them_and_then_only_the_lists() =>
        Play.Runs(
            new Setup { Start = MoxGame.Testing.Start.NotLaunched, UpdateFolder = UpdateFolder.Built },
            static game =>
            {
                // The hot script asks for versions.txt after the launcher's own update has
                // succeeded, so this failure hits the bundle stage alone.
                game.Host.Network.Fail("versions.txt");
                var launcher = StartFromBundles(game);
                Until(game, () => launcher.failed, "the failure");

                Assert.Equal("更新资源失败，请重新启动后再试", game.TextOf(Text));
                // The game scene must not load when its bundles are missing, so the launcher stays
                // in front and shows the reason.
                Assert.Equal(InitScriptRuntime.SceneName, Scenes.Current);
                Assert.False(Directory.Exists(HotUpdateSetting.localDir + "/resources"));
                game.Quit();
            },
            static game =>
            {
                StartFromBundles(game);
                var texts = TextsShownUntil(game, () => Scenes.Current == LaunchGame.SceneName, "the game");

                Assert.Contains(texts, static text => text.StartsWith("更新资源 ", StringComparison.Ordinal) && text.EndsWith('M'));
                Assert.True(File.Exists(HotUpdateSetting.localDir + "/resources/data/id/settingidcfg.ruzok"));
                game.Wait(2.Seconds());
                // The log naming the file below /Res/ shows that the game loaded the downloaded
                // copy; the file's existence alone would not prove that.
                Assert.Contains(game.Log, static entry => entry.Text.Contains("/Res/resources/data/id/settingidcfg.ruzok", StringComparison.Ordinal));
                game.Quit();
            },
            static game =>
            {
                StartFromBundles(game);
                Until(game, () => Scenes.Current == LaunchGame.SceneName, "the game");
                // On the third start the bundles are already there, so the two lists are asked
                // for, in this order, and nothing else.
                Assert.Equal(
                    ["/update//hotSetting.txt", "/update//versions.txt"],
                    game.Host.Network.Sent.Select(static address => address.AbsolutePath).Where(static path => path.StartsWith("/update/")));
            });

    [Fact]
    public void The_sources_set_the_load_type_and_the_caches_go_only_when_the_delete_is_confirmed() => Play.Once(
        static game =>
        {
            InitScriptRuntime.LoadLauncher();
            game.Tick();
            const string panel = "Screen/bg/panel/";
            Assert.Equal((LoadType.Resources, "加载本地"), (Global.loadType, game.TextOf(panel + "toggleTExt")));
            game.Tap(panel + "sources/toggleRemote");
            // Remote and cache share the load type ABRes and differ in Global.loadLocation, which
            // is why the cache case checks that as well.
            Assert.Equal((LoadType.ABRes, "加载远端"), (Global.loadType, game.TextOf(panel + "toggleTExt")));
            game.Tap(panel + "sources/toggleCache");
            Assert.Equal((LoadType.ABRes, "加载本地缓存"), (Global.loadType, game.TextOf(panel + "toggleTExt")));
            Assert.Equal(LoadLocation.Cache, Global.loadLocation);

            AtomicFile.WriteText(HotUpdateSetting.localDir + "/notes.txt", "");
            AtomicFile.WriteText(App.DataPath + "/DLL/old.bytes", "");
            game.Tap(panel + "del");
            // Without the confirming toggle, the delete button must leave both folders. After the
            // toggle, one tap removes them together.
            Assert.True(Directory.Exists(HotUpdateSetting.localDir) && Directory.Exists(App.DataPath + "/DLL"));
            game.Tap(panel + "toggleDelCache");
            game.Tap(panel + "del");
            Assert.False(Directory.Exists(HotUpdateSetting.localDir) || Directory.Exists(App.DataPath + "/DLL"));
        },
        new Setup { Start = MoxGame.Testing.Start.NotLaunched });

    // The launcher's words as they come, for the order in which it works.
    private static List<string> TextsShownUntil(Play game, Func<bool> done, string what)
    {
        var texts = new List<string>();
        // The condition doubles as a sampler: Until calls it before each frame, so the list gets
        // one text per frame, repeats included. A text that is replaced within the same frame is
        // not seen.
        Until(game, () =>
        {
            if (game.IsShown(Text))
            {
                texts.Add(game.TextOf(Text));
            }

            return done();
        }, what);
        return texts;
    }

    private static HotScriptViewUtil StartFromBundles(Play game)
    {
        InitScriptRuntime.LoadLauncher();
        game.Tick();
        // The source is chosen before the start button, because the launch goes by the load type
        // set at that moment.
        game.Tap("Screen/bg/panel/sources/toggleRemote");
        game.Tap(Start);
        return game.Find("Launcher").Require<InitScriptRuntime>().hotScriptViewUtil!;
    }

    private static void Spoil(Play game, string folder, string fault)
    {
        var entries = UpdateFolder.BuiltEntries();
        switch (fault)
        {
            case "tampered":
                var script = entries.FindIndex(static entry => entry.Name == "Res/peltrix/Vandrel.bytes");
                var bytes = entries[script].Bytes;
                // Flipping the lowest bit of the last byte keeps the length but breaks the match
                // with the signature. The archive is built afterwards, so it is itself intact.
                bytes[^1] ^= 1;
                UpdateFolder.Offer(folder, "tampered", entries);
                break;
            case "climbing":
                // Joined to the resource folder, this path leads one level up, to Data.json beside
                // Res.
                UpdateFolder.Offer(folder, "climbing", [.. entries, ("Res/../Data.json", "overwritten"u8.ToArray())]);
                break;
            case "corrupt":
                var zip = UpdateFolder.Zip(entries);
                File.WriteAllBytes(Path.Combine(folder, UpdateFolder.Package + ".zip"), zip[..(zip.Length / 2)]);
                // The offer states the length of the whole archive, while only its first half lies
                // in the folder.
                UpdateFolder.Offer(folder, "corrupt", UpdateFolder.Package, zip.Length);
                break;
            case "cut":
                // The folder stays good here; only the transfer of the package breaks off.
                game.Host.Network.Fail(UpdateFolder.Package + ".zip");
                break;
            case "missing":
                File.Delete(Path.Combine(folder, UpdateFolder.Package + ".zip"));
                break;
            case "name":
                // The setting itself is readable, so the launcher gets as far as judging the
                // package name in it.
                UpdateFolder.Offer(folder, "named", "../../Data", 10);
                break;
            case "setting":
                // The text is hexadecimal like a real setting file but yields no setting, so
                // reading fails after a download that went well.
                File.WriteAllText(Path.Combine(folder, "hotSetting.txt"), "0123456789ABCDEF");
                break;
            case "no setting":
                File.Delete(Path.Combine(folder, "hotSetting.txt"));
                break;
            case "size":
                VerFileLoad.Write(
                    Path.Combine(folder, "hotSetting.txt"),
                    new ResUpdateZip { version = "sized", name = UpdateFolder.Package, size = "12.5" });
                break;
        }
    }

    /// <summary>
    /// Runs frames until the condition holds. The unpack works on a thread of its own, which game time does not wait
    /// for, so the limit is on the wall clock.
    /// </summary>
    internal static void Until(Stage game, Func<bool> condition, string what)
    {
        var deadline = Environment.TickCount64 + 30_000;
        while (!condition())
        {
            Assert.True(Environment.TickCount64 < deadline, $"Waited in vain for {what}. {Scenes.Current} {Scenes.Find("sliderText")?.GetComponent<Text>()?.Value}");
            game.Tick();
            // The pause gives the unpacking thread time to work between frames.
            Thread.Sleep(1);
        }
    }

    /// <summary>The script object of the hot tip, found through the redirected get-component call.</summary>
    internal static object? HotTip(Stage game)
    {
        // The type exists only once the script assembly has been loaded, so it is looked up by
        // name. Until then the result is null, which lets callers poll this method.
        var type = ScriptComponentBridge.appdomain?.Assembly?.GetType("Vandrel.HotGame.HotTip");
        return type is null || Scenes.Find("HotTip") is not { } holder
            ? null
            : ScriptComponentBridge.appdomain!.InvokeGeneric(
                typeof(SceneObject).GetMethod(nameof(SceneObject.GetComponent))!, [type], holder);
    }

    /// <summary>
    /// Reads a public int field by reflection; a wrong name or another type throws.
    /// </summary>
    internal static int Field(object target, string name) => (int)target.GetType().GetField(name)!.GetValue(target)!;
}
