/*
 * Runs the game as a separate process on a virtual display and checks which farm a later start
 * finds in the same data folder. MakeFarm first leaves a signed-in farm behind; OpenFarm then
 * opens that folder again, once per start. The lambdas given to Do and Ask run inside the game, so
 * Progress and Saver.Saved mean the game's statics there, not the test's. A window that is closed
 * ends in order, while one that is only disposed is killed, and the tests rely on that difference.
 */
using System.Globalization;
using MoxGame.Data;

namespace MoxGame.Desktop.Tests;

/// <summary>
/// The shipped game, killed, robbed of its save and starved of disk, with its built-in server. The kills fall at
/// moments drawn from a seed that the test prints; MOXFARM_SEED plays the same moments again.
/// </summary>
public sealed class SaveAbuseTests : IDisposable
{
    private readonly VirtualDisplay _display = new();
    private readonly TempFolder _data = new();

    private static CUserData Progress => Global.userData.cUserData;

    public void Dispose()
    {
        _display.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void Killed_at_random_moments_it_starts_again_with_its_last_saved_farm()
    {
        // An unset or empty variable falls through to a random seed; text that is not a whole
        // number makes the parse throw.
        var seed = Environment.GetEnvironmentVariable("MOXFARM_SEED") is { Length: > 0 } given
            ? int.Parse(given, CultureInfo.InvariantCulture)
            : Random.Shared.Next();
        TestContext.Current.TestOutputHelper?.WriteLine($"Seed {seed}; MOXFARM_SEED={seed} kills at the same moments.");
        var random = new Random(seed);
        MakeFarm();
        // Zero for the first start, because nothing has written Saver.Key yet.
        var saved = 0;
        for (var kill = 1; kill <= 6; kill++)
        {
            // No Close in this loop: the disposal at the end of each round is the kill.
            using var window = OpenFarm();
            var found = window.Ask(static () => (Progress.gSignInDay, KeyValueStore.GetInt(Saver.Key)));
            // At least, not equal, because the saver goes on after its count was read. If 120 was
            // read and the kill came during the save of 126, the next start may find 126 in the
            // farm and 125 in the preferences.
            Assert.True(
                found.Item1 >= saved && found.Item2 >= saved,
                $"Seed {seed}, start {kill}: the farm has {found}, but {saved} was saved.");

            window.Do(static () => new SceneObject("Saver").AddComponent<Saver>().Object.KeepAcrossScenes());
            Thread.Sleep(random.Next(50, 1500));
            var before = saved;
            saved = window.Ask(static () => Saver.Saved);
            Assert.True(saved > before, $"Seed {seed}, start {kill}: the saver did not run.");
            // Lets up to 99 ms pass after the count was read, so the kill can land in the middle
            // of a later save.
            Thread.Sleep(random.Next(0, 100));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_deleted_or_damaged_save_comes_back_from_the_cloud(bool damaged)
    {
        MakeFarm();
        string save;
        using (var window = OpenFarm())
        {
            save = window.Ask(static () => SaveFile.Location);
            // MakeFarm left day 1 and nothing here saves day 4 explicitly, so finding 4 later
            // shows that closing both saved it and sent it to the server.
            window.Do(static () => Progress.gSignInDay = 4);
            window.Close();
        }

        if (damaged)
        {
            // Keeps the first 40 characters, which leaves a file that exists but breaks off early.
            File.WriteAllText(save, File.ReadAllText(save)[..40]);
        }
        else
        {
            File.Delete(save);
        }

        using var again = OpenFarm();
        Assert.Equal(4, again.Ask(static () => Progress.gSignInDay));
        again.Close();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_or_read_only_data_folder_is_told_and_loses_nothing_that_was_saved(bool readOnly)
    {
        using var disk = new SmallDisk(megabytes: 64);
        var data = Path.Combine(disk.Path, "data");
        MakeFarm(data);
        using (var window = OpenFarm(data))
        {
            // Day 5 is saved while the disk still works and day 7 only after it is broken, so the
            // number found at the end tells which save survived.
            window.Do(static () =>
            {
                Progress.gSignInDay = 5;
                DataSaveUtil.SaveLocalGameData();
            });
            Break(disk, readOnly);
            window.Do(static () =>
            {
                Progress.gSignInDay = 7;
                DataSaveUtil.SaveLocalGameData();
            });
            // Waits for both signs, since the title and the error line come separately and the
            // next check reads the first error.
            Patience.AssertEventually(() => window.Title.Contains("saving failed") && window.Process.Errors.Length > 0);
            Assert.Contains($"Cannot save to {data}", window.Process.Errors[0]);
            Assert.True(window.Ask(static () => Scenes.Find("TIP_UI/msgBg/TipText")?.GetComponent<Text>()?.Value)
                == TipMsg.Save_Failed);
            window.Picture("save-failed-" + (readOnly ? "read-only" : "full"));
        }

        // The disk is still broken here, so a fresh start has to refuse the folder instead of
        // opening a farm it cannot save.
        using (var refused = GameProcess.Start(_display.Name, ["--data-dir", data]))
        {
            // The box has to go first, because the process waits for it before it exits.
            _display.CloseMessageBox(refused);
            Assert.Equal(1, refused.WaitForExit());
            Assert.Contains($"Cannot write to the data folder {data}", Assert.Single(refused.Errors));
        }

        Mend(disk, readOnly);
        using var again = OpenFarm(data);
        Assert.Equal(5, again.Ask(static () => Progress.gSignInDay));
        again.Close();
    }

    /// <summary>
    /// Mend must get the same readOnly value, since it undoes just the kind of damage that value
    /// chose.
    /// </summary>
    private static void Break(SmallDisk disk, bool readOnly)
    {
        if (readOnly)
        {
            disk.SetReadOnly(true);
        }
        else
        {
            disk.Fill();
        }
    }

    private static void Mend(SmallDisk disk, bool readOnly)
    {
        if (readOnly)
        {
            disk.SetReadOnly(false);
        }
        else
        {
            disk.Free();
        }
    }

    /// <summary>Starts the game on an empty folder, signs in, skips the tutorial, saves and closes.</summary>
    private void MakeFarm(string? folder = null)
    {
        using var window = new RealWindow(_display, folder ?? _data.Path);
        window.ClickWhenStill("PrivacyAgreementView/bg/HideBtn");
        window.ClickWhenStill("WeiXInLogin");
        window.SignIn();
        // The farm has to be loaded before its progress is set, or loading could overwrite the
        // values.
        window.AssertEventually(static () => Global.IsInitAnimals);
        window.Do(static () =>
        {
            (Progress.gMainTaskProgress, Progress.gSignInDay) = (1, 1);
            DataSaveUtil.SaveLocalGameData();
            DataSaveUtil.SaveGameData();
        });
        // Waits until no web request is under way, so that closing does not cut off the upload.
        window.AssertEventually(static () => WebRequest.InFlight == 0);
        window.Close();
    }

    /// <summary>
    /// Needs a folder that MakeFarm has prepared: it does not click through the privacy or login
    /// views, and waits until the farm itself is shown.
    /// </summary>
    private RealWindow OpenFarm(string? folder = null)
    {
        var window = new RealWindow(_display, folder ?? _data.Path);
        window.AssertEventually(static () => Global.IsInitAnimals && Scenes.Find("GameView") is not null);
        return window;
    }

    /// <summary>In the game: counts up in the save and in the preferences, and saves both every frame.</summary>
    private sealed class Saver : Component
    {
        public const string Key = "abuse.saved";

        /// <summary>The count that the last finished save holds.</summary>
        public static int Saved { get; private set; }

        /// <summary>
        /// Carries on from the day the game loaded, so the count keeps rising from one start to the
        /// next.
        /// </summary>
        protected override void OnWake() => Saved = Progress.gSignInDay;

        protected override void OnFrame()
        {
            // Saved changes last, after both writes have returned. A count that the test reads has
            // therefore been through the save and the preferences; setting it earlier would
            // promise a save that a kill could still prevent.
            var next = Saved + 1;
            Progress.gSignInDay = next;
            DataSaveUtil.SaveLocalGameData();
            KeyValueStore.SetInt(Key, next);
            Saved = next;
        }
    }
}
