namespace MoxGame.Tests;

public class ZipHelperTests
{
    [Fact]
    public void Progress_counts_written_files_over_all_entries_and_ends_at_one() => Stage.Run(static _ =>
    {
        var target = App.DataPath + "/out/";
        var archive = UpdateFolder.Zip([("a/", []), ("b/", []), ("c/", []), ("a/1.txt", [1]), ("b/2.txt", [2]), ("3.txt", [3])]);
        var zip = new ZipHelper();
        var seen = new SortedSet<float>();
        zip.UnZip(archive, target);
        while (!zip.isDone)
        {
            seen.Add(zip.progress);
        }

        Assert.Null(zip.error);
        Assert.Equal(1, zip.progress);
        Assert.All(seen, static value => Assert.Contains(value, new[] { 0, 1 / 6f, 2 / 6f, 3 / 6f, 1 }));
        Assert.Equal([2], File.ReadAllBytes(target + "b/2.txt"));
        Assert.True(Directory.Exists(target + "c"));
    });

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("Res/../../outside.txt")]
    [InlineData("/tmp/outside.txt")]
    [InlineData("Res\\..\\..\\outside.txt")]
    [InlineData("other/inside-target-but-outside-Res.txt")]
    public void An_entry_that_leads_outside_the_allowed_folder_fails_the_unpack_before_anything_is_written(string name) =>
        Stage.Run(name, static (_, name) =>
        {
            var zip = new ZipHelper();
            zip.UnZip(UpdateFolder.Zip([("Res/first.txt", [1]), (name, [2])]), App.DataPath + "/", App.DataPath + "/Res");
            SpinWait.SpinUntil(() => zip.isDone);

            Assert.StartsWith("压缩包条目越界：", zip.error);
            Assert.False(File.Exists(App.DataPath + "/Res/first.txt"));
            Assert.Empty(Directory.GetFiles(App.DataPath, "*outside*", SearchOption.AllDirectories));
        });

    [Fact]
    public void A_corrupt_archive_ends_with_its_error() => Stage.Run(static _ =>
    {
        var zip = new ZipHelper();
        zip.UnZip("not a zip at all"u8.ToArray(), App.DataPath + "/");
        SpinWait.SpinUntil(() => zip.isDone);
        Assert.Equal(("压缩包已损坏", 1f), (zip.error, zip.progress));
    });
}
