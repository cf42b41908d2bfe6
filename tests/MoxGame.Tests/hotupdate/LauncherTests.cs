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
        UpdateFolder.Restore(updates.Path);
        Play.Runs(
            new Setup { Start = MoxGame.Testing.Start.NotLaunched, UpdateFolder = updates.Path },
            static game =>
            {
                InitScriptRuntime.LoadLauncher();
                game.Tick();
                Assert.Equal(game.Server.Address.AbsoluteUri + "update", game.Find("Screen/bg/panel/inputUri").Require<InputField>().Value);
                game.Picture("launcher");

                var texts = new List<string>();
                game.Tap(Start);
                game.WaitUntil(() =>
                {
                    if (game.IsShown(Text))
                    {
                        texts.Add(game.TextOf(Text));
                    }

                    return HotTip(game) is not null;
                }, what: "the hot script");

                Assert.Contains("解压内嵌资源成功", texts);
                Assert.Contains(texts, static text => text.Contains(" / ", StringComparison.Ordinal) && text.EndsWith('B'));
                Assert.Contains("解压更新资源成功", texts);
                Assert.Contains(game.Host.Network.Sent, static address => address.AbsolutePath == "/update//hotSetting.txt");
                Assert.Equal("更新资源\n", File.ReadAllText(HotUpdateSetting.localDir + "/notes.txt"));
                Assert.True(VerFileLoad.LoadLocalSettingVer("/hotSetting.txt"));
                Assert.True(VerFileLoad.LoadNetSettingVer("/hotSetting.txt", firstLoad: false));
                Assert.Equal(
                    Global.hotUpdateSetting.resNetUpdateZipConfig.version,
                    Global.hotUpdateSetting.resLocalUpdateZipConfig.version);

                game.Wait(1.Seconds());
                var tip = HotTip(game)!;
                Assert.Equal(1, Field(tip, "wakes"));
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
                game.Tap(Start);
                game.WaitUntil(() => HotTip(game) is not null, what: "the hot script");

                var downloads = game.Host.Network.Sent.Select(static address => address.AbsolutePath).ToList();
                Assert.Equal(["/update//hotSetting.txt"], downloads.Where(static path => path.StartsWith("/update/")));
                Assert.DoesNotContain(game.Log, static entry => entry.Text.Contains("Res.zip", StringComparison.Ordinal));
            });
    }

    /// <summary>The script object of the hot tip, found through the redirected get-component call.</summary>
    internal static object? HotTip(Stage game)
    {
        var type = ScriptComponentBridge.appdomain?.Assembly?.GetType("Vandrel.HotGame.HotTip");
        return type is null || Scenes.Find("HotTip") is not { } holder
            ? null
            : ScriptComponentBridge.appdomain!.InvokeGeneric(
                typeof(SceneObject).GetMethod(nameof(SceneObject.GetComponent))!, [type], holder);
    }

    internal static int Field(object target, string name) => (int)target.GetType().GetField(name)!.GetValue(target)!;
}
