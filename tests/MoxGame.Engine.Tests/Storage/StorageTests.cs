/*
 * Checks what settings, files and credentials leave on disk when an app run ends without a
 * shutdown, or when writing fails. Each call of Run is one app run: a new stage in a fresh context
 * over the same data folder, so values pass between runs through the files alone. Tests damage
 * those files between runs or make the host's disk refuse work during one.
 */
namespace MoxGame.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private const string Token = "token-0123456789";

    /// <summary>
    /// The test framework creates an instance for each test and each row of data, so none finds
    /// another's files.
    /// </summary>
    private readonly TempFolder _data = new();

    private string PreferencesPath => Path.Combine(_data.Path, "preferences.json");

    private string CredentialsPath => Path.Combine(_data.Path, "credentials");

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Values_keep_their_types_across_a_run_that_never_shut_down()
    {
        Run(static stage =>
        {
            KeyValueStore.SetInt("int", int.MinValue);
            KeyValueStore.SetFloat("float", 0.1f);
            KeyValueStore.SetFloat("endless", float.PositiveInfinity);
            KeyValueStore.SetString("text", "农场 \"1\"\n");
            KeyValueStore.SetString("id", Device.UniqueId);
            KeyValueStore.SetInt("gone", 1);
            // Nothing is flushed or closed after this, so each change must have reached the disk
            // by itself.
            KeyValueStore.Delete("gone");
        });
        Run(static stage =>
        {
            Assert.Equal(int.MinValue, KeyValueStore.GetInt("int"));
            Assert.Equal(0.1f, KeyValueStore.GetFloat("float"));
            Assert.Equal(float.PositiveInfinity, KeyValueStore.GetFloat("endless"));
            Assert.Equal("农场 \"1\"\n", KeyValueStore.GetString("text"));
            Assert.Equal(KeyValueStore.GetString("id"), Device.UniqueId);
            Assert.False(KeyValueStore.HasKey("gone"));
            // A value of another type counts as missing: the fallback is returned and the text is
            // not converted.
            Assert.Equal(7, KeyValueStore.GetInt("text", 7));
        });
    }

    /// <summary>
    /// Besides broken JSON, these are well-formed texts of the wrong shape: an array, an entry
    /// without a type, a number beyond int, and a key given twice.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("""{"musicOn": {"in""")]
    [InlineData("""[1]""")]
    [InlineData("""{"musicOn": 0}""")]
    [InlineData("""{"musicOn": {"int": 1e99}}""")]
    [InlineData("""{"musicOn": {"int": 0}, "musicOn": {"int": 0}}""")]
    public void A_damaged_store_is_set_aside_and_starts_empty(string content)
    {
        File.WriteAllText(PreferencesPath, content);
        // This name is taken, so the damaged file must go to the next free one and leave the
        // earlier copy alone.
        File.WriteAllText(PreferencesPath + ".damaged", "from an earlier accident");

        // Getting the fallback 5 shows that nothing of the content was used; a lenient reader
        // would find 0 in the duplicated key.
        Run(static stage => KeyValueStore.SetInt("musicOn", KeyValueStore.GetInt("musicOn", 5)));

        Run(static stage => Assert.Equal(5, KeyValueStore.GetInt("musicOn")));
        Assert.Equal(content, File.ReadAllText(PreferencesPath + ".damaged2"));
    }

    [Fact]
    public void A_refused_write_keeps_the_value_in_memory_and_is_made_up_for()
    {
        Run(static stage =>
        {
            stage.Host.Disk.IsFull = true;
            KeyValueStore.SetInt("level", 2);
            Assert.Equal(2, KeyValueStore.GetInt("level"));

            stage.Host.Disk.IsFull = false;
            // The value equals the one in memory, but that one never reached the disk. Skipping
            // the write as unchanged would lose it.
            KeyValueStore.SetInt("level", 2);

            stage.Host.Disk.IsFull = true;
            KeyValueStore.SetInt("level", 3);
        });
        // The 3 was refused and lived only in memory, so the file still holds the 2 that was made
        // up for.
        Run(static stage => Assert.Equal(2, KeyValueStore.GetInt("level")));
    }

    [Fact]
    public void An_interrupted_write_leaves_the_old_file_and_tells_the_host() => Run(static stage =>
    {
        var path = Path.Combine(App.DataPath, "new folder", "save");
        var failures = 0;
        AtomicFile.WriteFailed += _ => failures++;
        AtomicFile.WriteText(path, "old");

        stage.Host.Disk.IsFull = true;
        // The first failure hits while the content is written, the second when the finished file
        // is moved into place. In both cases the old file stays whole and the event is raised
        // once.
        Assert.Throws<IOException>(() => AtomicFile.WriteText(path, "cut in half"));
        (stage.Host.Disk.IsFull, stage.Host.Disk.RefusesMoves) = (false, true);
        Assert.Throws<UnauthorizedAccessException>(() => AtomicFile.WriteText(path, "whole but not in place"));
        Assert.Equal(("old", 2), (File.ReadAllText(path), failures));

        // Here the store is passed in, so the host's disk, which still refuses moves, is not
        // involved.
        AtomicFile.Write(FileStore.Disk, path, "new"u8);
        Assert.Equal("new", File.ReadAllText(path));
    });

    [Fact]
    public void A_credential_survives_a_restart_without_lying_in_the_clear()
    {
        Run(static stage =>
        {
            CredentialStore.Set("token", Token);
            CredentialStore.Set("gone", Token);
            CredentialStore.Delete("gone");
        });

        Run(static stage => Assert.Equal((Token, null), (CredentialStore.Get("token"), CredentialStore.Get("gone"))));
        // Covers the whole data folder, so the token may not turn up in the preferences or beside
        // the keys either.
        Assert.All(
            Directory.GetFiles(_data.Path, "*", SearchOption.AllDirectories),
            file => Assert.DoesNotContain(Token, File.ReadAllText(file)));
        // Unix modes do not exist on Windows. Elsewhere the folder must be open to its owner and
        // to nobody else.
        if (!OperatingSystem.IsWindows())
        {
            var ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
            Assert.Equal(ownerOnly, File.GetUnixFileMode(CredentialsPath));
        }
    }

    [Fact]
    public void A_damaged_key_loses_the_credential_but_not_the_store()
    {
        Run(static stage => CredentialStore.Set("token", Token));
        // Single also requires that one key file exists. Cut short, it can no longer decrypt the
        // stored token.
        File.WriteAllText(Directory.GetFiles(CredentialsPath, "*.xml").Single(), "<key id=");

        Run(static stage =>
        {
            Assert.Null(CredentialStore.Get("token"));
            // Storing must work again at once, and the last run shows that the replacement can be
            // read after a restart.
            CredentialStore.Set("token", "another");
        });
        Run(static stage => Assert.Equal("another", CredentialStore.Get("token")));
    }

    /// <summary>
    /// The lambda is static, so the body and the folder are handed over as arguments instead of
    /// being captured.
    /// </summary>
    private void Run(Action<Stage> body) => FreshContext.Run(
        static (Delegate body, string data) =>
            FreshContext.Call(body, new Stage(new HeadlessHost(data, HeadlessHost.NewClock()))),
        body, _data.Path);
}
