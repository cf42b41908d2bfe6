/*
 * Pins the log file's exact text and how logging behaves when switched off or when the file system
 * refuses. The file name and the line stamps come from the stage's clock, so both can be compared
 * literally.
 */
namespace MoxGame.Tests;

public class LogTests
{
    private static string Folder => Path.Combine(App.DataPath, "Log");

    [Fact]
    public void Lines_reach_the_file_whole_and_at_most_ten_times_in_a_row() => Stage.Run(static stage =>
    {
        Log.IsActive(true, GLogType.Single);
        // Fifteen equal messages arrive from several threads, yet ten are written: the warning
        // must be at index 10. Comparing whole lines also exposes interleaved writes.
        Parallel.For(0, 15, _ => DebugExtend.LogI("{start}", "Net"));
        // One argument for two placeholders would make string.Format throw; the text must come
        // through unformatted instead.
        Log.W("{0} of {1}", 1);
        DebugExtend.LogError("{broken}");

        var path = Path.Combine(Folder, "2026-3-2-9-0-0_Log.txt");
        var lines = File.ReadAllLines(path);
        Assert.Equal([0xEF, 0xBB, 0xBF], File.ReadAllBytes(path)[..3]);
        Assert.All(lines[..10], line => Assert.Equal("[2026/03/02 09:00:00] [Log:::]TAG::Net: {start}", line));
        Assert.EndsWith("[Warning:::]{0} of {1}", lines[10]);
        Assert.Contains("[Error:::]{broken}   at ", lines[11]);
    });

    [Fact]
    public void Switched_off_nothing_is_logged() => Stage.Run(static stage =>
    {
        Log.IsActive(false, GLogType.Single);
        Log.I("info");
        Log.E("error");
        Assert.Empty(stage.Log);
        Assert.False(Directory.Exists(Folder));
    });

    [Fact]
    public void A_failed_write_loses_only_its_own_line() => Stage.Run(static stage =>
    {
        Log.IsActive(true, GLogType.Single);
        Directory.Delete(Folder, recursive: true);
        Log.I("lost");
        Directory.CreateDirectory(Folder);
        Log.I("kept");
        // The new folder holds a file again, so the log reopens its path after a failure.
        Assert.EndsWith("kept", Assert.Single(File.ReadAllLines(Directory.GetFiles(Folder)[0])));
    });

    [Fact]
    public void The_game_starts_although_no_log_file_can_be_made() => Play.Once(
        static game =>
        {
            // The file must exist before Launch, hence the NotLaunched start; it prevents a folder
            // of that name.
            File.WriteAllText(App.DataPath + "/Log", "a file in the folder's place");
            game.Launch();
            game.WaitFor("PrivacyAgreementView");
            Assert.Equal("a file in the folder's place", File.ReadAllText(App.DataPath + "/Log"));
        },
        new Setup { Start = Start.NotLaunched });
}
