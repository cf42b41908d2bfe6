/*
 * Plays the app update from the server's offer to the installer, and checks which download
 * addresses are accepted. Offer makes a setup whose server announces version 9.0.0 at an address,
 * and PlayOffered adds a package of 4096 bytes for that server to hand out. The test bodies agree
 * to the privacy terms, wait for VerUpdateView and press its update button. Text and Button look
 * the view up through UIManager, so they can be used only after it has opened.
 */
namespace MoxGame.Tests;

public class AppUpdateTests
{
    private const string Package = "MoxFarm.apk";

    [Fact]
    public void The_offer_leads_through_the_view_and_its_download_to_the_installer_and_a_failure_lets_the_player_retry() => PlayOffered(
        static game =>
        {
            game.AgreeToPrivacy();
            game.WaitFor("VerUpdateView");
            Assert.True(game.Shows("新版本来了，快来更新"));
            Assert.Equal(0, game.Find("VerUpdateView/bg/progressBg/progress").GetComponent<Image>()!.FillAmount);
            game.Picture("app-update-offer");

            // Only one request fails, so the first press ends in the failure text and the second,
            // on the same view, downloads the package.
            game.Host.Network.Fail(Package, times: 1);
            game.Tap("VerUpdateView/bg/updateBtn");
            game.WaitUntil(static () => Text("msg") == VersionUpdateUtil.DownloadFailedText, what: "the failure");
            Assert.True(Button().Interactable);
            Assert.False(game.IsShown("Phone/Installer"));
            game.Picture("app-update-failed");

            game.Tap("VerUpdateView/bg/updateBtn");
            // The button is locked while a download runs and, as seen above, released again by a
            // failure.
            Assert.False(Button().Interactable);
            game.WaitFor("Phone/Installer");
            var path = PlatformPathUtil.GetVersionPath("test");
            Assert.Equal(path, game.Find("Phone/Installer/Sheet/Path").GetComponent<Text>()!.Value);
            // The size of the package that PlayOffered wrote, so the file arrived whole.
            Assert.Equal(4096, new FileInfo(path).Length);
            Assert.Equal(1, game.Find("VerUpdateView/bg/progressBg/progress").GetComponent<Image>()!.FillAmount, 2);
            game.Picture("app-update-installer");
            Assert.False(game.IsShown("MainView"));

            game.Tap("Phone/Installer/Sheet/Done");
            game.Tap("VerUpdateView/bg/close");
            // Closing the offer asks the game to quit; it does not go on to the main view.
            Assert.True(App.IsQuitRequested);
        });

    [Fact]
    public void An_offer_shown_again_starts_one_download_on_a_press() => PlayOffered(
        static game =>
        {
            game.AgreeToPrivacy();
            game.WaitFor("VerUpdateView");
            var view = UIManager.Inst.GetViwePrefab(VerUpdateViewExtend.PATH)!.Object.Require<MoxGame.UI.VerUpdateView>();
            // Runs the Show hook again on the open view with the same data. If each run added
            // another click handler, one press would send two requests for the package.
            view.Show(view.data);

            game.Tap("VerUpdateView/bg/updateBtn");
            game.WaitFor("Phone/Installer");
            game.Wait(1.Seconds());

            Assert.Single(game.Host.Network.Sent, static address => address.AbsolutePath.EndsWith(Package, StringComparison.Ordinal));
            Assert.Equal("新版本来了，快来更新", Text("msg"));
            Assert.False(Button().Interactable);
        });

    [Theory]
    [InlineData("http://192.0.2.7/update/MoxFarm.apk")]
    [InlineData("ftp://127.0.0.1/MoxFarm.apk")]
    [InlineData("file:///etc/passwd")]
    public void A_package_from_neither_https_nor_this_device_is_never_fetched(string address) => Play.Once(
        static game =>
        {
            game.AgreeToPrivacy();
            game.WaitFor("VerUpdateView");
            // Requests may have gone out before the press, so the test compares counts instead of
            // expecting none.
            var sent = game.Host.Network.Sent.Count;

            game.Tap("VerUpdateView/bg/updateBtn");
            game.Wait(1.Seconds());

            Assert.Equal(VersionUpdateUtil.UnsafeAddressText, Text("msg"));
            Assert.Equal(sent, game.Host.Network.Sent.Count);
            Assert.True(Button().Interactable);
            Assert.False(File.Exists(PlatformPathUtil.GetVersionPath("test")));
        },
        Offer(address, null));

    /// <summary>
    /// Plain http passes only for a loopback host. The name 127.0.0.1.example.com merely begins
    /// like one, and an address without scheme and host is refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a.apk", true)]
    [InlineData("http://127.0.0.1:7100/update/a.apk", true)]
    [InlineData("http://localhost/a.apk", true)]
    [InlineData("http://[::1]/a.apk", true)]
    [InlineData("http://example.com/a.apk", false)]
    [InlineData("http://127.0.0.1.example.com/a.apk", false)]
    [InlineData("/update/a.apk", false)]
    [InlineData("", false)]
    public void Only_https_or_loopback_addresses_are_safe(string address, bool safe) =>
        Assert.Equal(safe, VersionUpdateUtil.IsSafeAddress(address));

    // An update of 4 KiB that the server offers and serves.
    private static void PlayOffered(Action<Play> body)
    {
        // The server hands out files from this folder, so it must outlive the play. It is disposed
        // only after Play.Once returns.
        using var update = new TempFolder();
        File.WriteAllBytes(Path.Combine(update.Path, Package), new byte[4096]);
        Play.Once(body, Offer("update/" + Package, update.Path));
    }

    private static Setup Offer(string address, string? folder) => Setup.Launched with
    {
        Server = s => s with { AppUpdate = new("9.0.0", address, "新版本来了，快来更新") },
        UpdateFolder = folder,
    };

    private static string Text(string path) =>
        UIManager.Inst.GetViwePrefab(VerUpdateViewExtend.PATH)!.Require<Text>("bg/" + path).Value;

    private static Button Button() =>
        UIManager.Inst.GetViwePrefab(VerUpdateViewExtend.PATH)!.Require<Button>("bg/updateBtn");
}
