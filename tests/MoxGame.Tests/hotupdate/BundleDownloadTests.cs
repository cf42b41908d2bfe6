/*
 * Checks how HotResourcesDown fetches a bundle, stores it below the local folder, records its
 * version and makes later loads read it. The outcome arrives through callbacks while the stage
 * runs, so a test starts the download and then waits. Names that lead out of the resource folder
 * must fail without a request, and with bundles not in use nothing is fetched.
 */
using MoxGame.Peltrix;

namespace MoxGame.Tests;

public class BundleDownloadTests
{
    [Fact]
    public void A_fetched_bundle_is_stored_where_it_opens_from_with_its_version_and_replaces_the_open_one() =>
        Stage.Run(static stage =>
        {
            Bundles.Use();
            // A fresh name for each run, as the source folder is made below the streaming path and
            // deleted at the end.
            var table = "t" + Guid.NewGuid().ToString("N");
            var folder = "/resources/" + table;
            var source = App.StreamingPath + "/Res/resources/" + table;
            try
            {
                Bundles.Write(source + "/a.ruzok", ("A.txt", "新"u8.ToArray()));
                Bundles.Write(HotUpdateSetting.localDir + folder + "/a.ruzok", ("A.txt", "旧"u8.ToArray()));
                // This load opens the old bundle. Without it the last assertion would open the new
                // file for the first time and prove nothing about replacing an open one.
                Assert.Equal("旧", LoadManager.Inst.Load<TextAsset>(table + "/A")!.Text);
                var (arrived, failure) = ((string?)null, (string?)null);

                HotResourcesDown.OnDownloadBytes(folder + "/a.ruzok", "7", name => arrived = name, error => failure = error, null);
                stage.WaitUntil(() => arrived is not null || failure is not null);

                Assert.Equal(folder + "/a.ruzok", arrived);
                Assert.Equal("7", HotFileManager.Inst.OnGetFile(folder + "/a.ruzok")!.version);
                Assert.Equal("7", UFileInfo.CachedVersion(folder + "/a.ruzok"));
                Assert.Equal("新", LoadManager.Inst.Load<TextAsset>(table + "/A")!.Text);
            }
            finally
            {
                Directory.Delete(source, recursive: true);
            }
        });

    [Theory]
    [InlineData("/../player.sav")]
    [InlineData("/resources/../../player.sav")]
    [InlineData("")]
    public void A_name_that_leaves_the_resource_folder_fails_at_once_and_writes_nothing(string name) =>
        Stage.Run(name, static (stage, name) =>
        {
            Bundles.Use();
            File.WriteAllText(App.DataPath + "/player.sav", "金币 100");
            string? failure = null;

            Assert.Null(HotResourcesDown.OnDownloadBytes(name, "1", static _ => Assert.Fail("no success"), error => failure = error, null));
            // Gives a request that was wrongly started time to show up in Sent or to overwrite the
            // file.
            stage.Wait(1.Seconds());

            Assert.NotNull(failure);
            Assert.Equal("金币 100", File.ReadAllText(App.DataPath + "/player.sav"));
            Assert.Empty(stage.Host.Network.Sent);
        });

    [Fact]
    public void Without_bundles_in_use_nothing_is_fetched() => Stage.Run(static stage =>
    {
        var completed = false;
        HotResourcesDown.OnDownloadResources(() => completed = true, "ui/a");
        // Completion is reported before the call returns, so a caller that waits for it can go on.
        Assert.True(completed);
        Assert.Null(HotResourcesDown.OnDownloadText("/Res/versions", null, null));
        Assert.Null(HotResourcesDown.OnDownloadBytes("/a.ruzok", "1", null, null, null));
    });
}
