/*
 * Starts the game with options, files or surroundings it has to refuse, and checks that it exits
 * with code 1 and a single line of error. AssertRefused does this for the refusals, with or
 * without a display. The remaining tests cover the help text and the rule that one data folder
 * serves one running copy.
 */
namespace MoxGame.Desktop.Tests;

public sealed class StartupTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Each case pairs the options with text the error line must hold. The options are split at
    /// spaces, so a value cannot contain one, and a lone --settings ends the command line without
    /// its value.
    /// </summary>
    [Theory]
    [InlineData("--volume 11", "--volume")]
    [InlineData("--renderer vulkan", "auto, gl or raster")]
    [InlineData("--renderer 7", "auto, gl or raster")]
    [InlineData("--server ftp://farm.test", "http or https")]
    [InlineData("--settings", "--settings")]
    [InlineData("--settings no-such-file.json", "no-such-file.json")]
    public void A_bad_option_ends_with_one_line(string options, string expected) =>
        AssertRefused(expected, null, ["--data-dir", _data.Path, .. options.Split(' ')]);

    /// <summary>
    /// The cases are JSON that breaks off, JSON that names a key twice, and well-formed JSON whose
    /// root is not an object.
    /// </summary>
    [Theory]
    [InlineData("""{"keys": """)]
    [InlineData("""{"keys": {}, "keys": {}}""")]
    [InlineData("[]")]
    public void A_damaged_settings_file_ends_with_one_line(string content)
    {
        var file = Path.Combine(_data.Path, "mine.json");
        File.WriteAllText(file, content);
        AssertRefused("mine.json", null, ["--data-dir", _data.Path, "--settings", file]);
    }

    [Theory]
    [InlineData("developType", "Fast")]
    [InlineData("loadType", "DateBase")]
    public void A_wrong_launch_setting_ends_with_one_line(string name, string value)
    {
        using var display = new VirtualDisplay();
        var file = Path.Combine(_data.Path, "mine.json");
        // With two dollar signs only doubled braces are filled in, giving {"launch":
        // {"developType": "Fast" } }. The space between the last two braces keeps them from being
        // read as a doubled one.
        File.WriteAllText(file, $$"""{"launch": {"{{name}}": "{{value}}" } }""");
        AssertRefused("launch." + name, display, ["--data-dir", _data.Path, "--settings", file]);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_ends_with_one_line()
    {
        // A plain file stands where a parent folder is needed, so creating the data folder fails
        // whatever rights the test runs with.
        var file = Path.Combine(_data.Path, "file");
        File.WriteAllText(file, "");
        AssertRefused("Cannot write to the data folder", null, ["--data-dir", Path.Combine(file, "data")]);
    }

    [Fact]
    public void A_damaged_database_of_the_built_in_server_ends_with_one_line_and_is_kept()
    {
        using var display = new VirtualDisplay();
        var database = Path.Combine(_data.Path, "server", "server.db");
        Directory.CreateDirectory(Path.GetDirectoryName(database)!);
        File.WriteAllBytes(database, []);
        AssertRefused("is damaged", display, ["--data-dir", _data.Path]);
        // A length of still zero shows that the refused start neither replaced the file nor wrote
        // a new database into it.
        Assert.Equal(0, new FileInfo(database).Length);
    }

    [Fact]
    public void Without_a_display_it_ends_with_one_line()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux can be without a display.");
        AssertRefused("no display", null, ["--data-dir", _data.Path]);
    }

    [Fact]
    public void Help_names_every_option_and_starts_nothing()
    {
        // Started without a display, so exit code 0 also shows that help is answered before a
        // window is needed.
        using var game = GameProcess.Start(display: null, ["--help"]);

        Assert.Equal(0, game.WaitForExit());
        Assert.All(
            ["--data-dir", "--server", "--settings", "--renderer"],
            option => Assert.Contains(game.Output, line => line.Contains(option)));
    }

    [Fact]
    public void A_second_copy_is_refused_until_the_first_is_gone_even_if_that_was_killed()
    {
        using var display = new VirtualDisplay();
        // Disposed without Close, so the first copy is killed. The second start then proves that
        // the claim on the folder ends with the process, and that the preference was on disk
        // before the kill.
        using (var first = new RealWindow(display, _data.Path))
        {
            first.Do(static () => KeyValueStore.SetInt("visits", 1));
            AssertRefused("already running", display, ["--data-dir", _data.Path]);
        }

        using var second = new RealWindow(display, _data.Path);
        Assert.Equal(1, second.Ask(static () => KeyValueStore.GetInt("visits")));
        second.Close();
    }

    /// <summary>
    /// With a display the error also appears in a message box, which must be closed before the wait
    /// or the process would not end. Assert.Single fails on a second error line as well as on none.
    /// </summary>
    private static void AssertRefused(string expected, VirtualDisplay? display, string[] args)
    {
        using var game = GameProcess.Start(display?.Name, args);
        display?.CloseMessageBox(game);
        Assert.Equal(1, game.WaitForExit());
        Assert.Contains(expected, Assert.Single(game.Errors));
    }
}
