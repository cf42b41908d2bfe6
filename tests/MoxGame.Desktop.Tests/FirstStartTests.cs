/*
 * Drives the real executable through its opening screens, on an X display and a data folder made
 * for each test. Clicks and keys go in through the display, while static lambdas and the helpers
 * NextClick and Progress run inside the game's process and can't see the test's variables. Each
 * test ends its games with Close, which also demands exit code 0 and an empty standard error.
 */
namespace MoxGame.Desktop.Tests;

/// <summary>The shipped game with its built-in server, from an empty data folder.</summary>
public sealed class FirstStartTests
{
    [Fact]
    public void The_first_start_leads_through_consent_and_sign_in_to_the_farm_and_the_second_goes_straight_there()
    {
        using var display = new VirtualDisplay();
        using var data = new TempFolder();
        // Scoped by a block, so that the first game has ended before the second opens the same
        // folder.
        using (var first = new RealWindow(display, data.Path))
        {
            first.ClickWhenStill("PrivacyAgreementView/bg/APBtn");
            first.AssertEventually(static () =>
                Scenes.Find("Phone/WebView/Page/Viewport/Content")?.Transform.Children.Count > 3);
            first.Picture("first-start-agreement");
            first.ClickWhenStill("Description/closeWeb");
            first.ClickWhenStill("PrivacyAgreementView/bg/HideBtn");
            first.ClickWhenStill("WeiXInLogin");
            first.ClickWhenStill("Phone/SignIn/Sheet/Password");
            first.Type(RealWindow.DefaultPassword);
            // Keys reach the game with a delay, so the picture waits for the button to accept
            // clicks.
            first.AssertEventually(static () =>
                Scenes.Find("Phone/SignIn/Sheet/Allow")!.Require<Button>().Interactable);
            first.Picture("first-start-sign-in");
            first.Click("Phone/SignIn/Sheet/Allow");
            first.AssertEventually(static () => Scenes.Find("GameView") is not null);
            first.Picture("first-start-farm");
            first.Close();
        }

        // Nothing is clicked this time: consent and sign-in must both come from the data folder.
        using var second = new RealWindow(display, data.Path);
        second.AssertEventually(static () => Scenes.Find("GameView") is not null);
        second.Close();
    }

    [Fact]
    public void A_new_player_clicks_through_the_whole_tutorial()
    {
        using var display = new VirtualDisplay();
        using var data = new TempFolder();
        using var window = new RealWindow(display, data.Path);
        window.ClickWhenStill("PrivacyAgreementView/bg/HideBtn");
        window.ClickWhenStill("WeiXInLogin");
        window.SignIn();
        window.ClickWhenStill("Welcome/bg/GO");

        // One pass handles at most one click. A tutorial that goes round in circles fails on pass
        // 31 instead of running forever.
        for (var clicks = 1; !window.Ask(static () => GuideController.HasGuide); clicks++)
        {
            Assert.InRange(clicks, 1, 30);
            // Between steps there may be nothing to click, and the last click may bring no further
            // target, so either outcome ends the wait.
            window.AssertEventually(static () => NextClick() is not null || GuideController.HasGuide);
            if (window.Ask(NextClick) is { } path)
            {
                window.Picture($"tutorial-{clicks:00}");
                var before = window.Ask(Progress);
                window.Click(path);
                // Successive steps can share the path "GuideBtn", so the path alone doesn't show
                // that a click took effect; the guide index going from 4 to 5 does. Without this
                // wait the next pass could click the same step twice.
                Patience.AssertEventually(() => window.Ask(NextClick) != path || window.Ask(Progress) != before);
            }
        }

        // Asked in the game, because Paths must resolve to the game's data folder and not the test
        // process's.
        Assert.True(window.Ask(static () => File.Exists(Paths.DataPath)));
        window.ClickWhenStill("GuideEndView/Guidebg/GO");
        window.AssertEventually(static () => Scenes.Find("SignInView") is not null);
        window.Close();
    }

    [Fact]
    public void A_named_server_that_cannot_be_reached_ends_in_the_pop_up()
    {
        using var display = new VirtualDisplay();
        using var data = new TempFolder();
        using var window = new RealWindow(display, data.Path, ["--server", "http://127.0.0.1:1"]);

        window.AssertEventually(static () => Scenes.Find("PopUpWinView") is not null);

        // With a server named on the command line, the game must not leave a server folder among
        // its data.
        Assert.False(Directory.Exists(Path.Combine(data.Path, "server")));
        window.Close();
    }

    [Fact]
    public void The_built_in_server_lets_the_internal_build_register_without_a_sign_in()
    {
        using var display = new VirtualDisplay();
        using var data = new TempFolder();
        var settings = Path.Combine(data.Path, "internal.json");
        File.WriteAllText(settings, """{"launch":{"InternalVersion":true}}""");
        using var window = new RealWindow(display, data.Path, ["--settings", settings]);

        window.ClickWhenStill("PrivacyAgreementView/bg/HideBtn");
        window.ClickWhenStill("RegisterBtn");

        window.AssertEventually(static () => Scenes.Find("InternalGameView") is not null);
        window.Close();
    }

    /// <summary>In the game: the close button of a video that has ended, or else the spotlight.</summary>
    private static string? NextClick() => Scenes.Find("Phone/Video") is not null
        ? Scenes.Find("Phone/Video/Rewarded") is null ? null : "Phone/Video/Close"
        : Scenes.Find("GuideBtn")?.Require<Button>().IsUsable == true && !IsVideoPending ? "GuideBtn" : null;

    /// <summary>
    /// Holds NextClick back from the spotlight while a video is due but not yet on screen; without
    /// a guide it is false.
    /// </summary>
    private static bool IsVideoPending => GuideController.Inst?.guideView.guideCenter.IsVideoPending == true;

    /// <summary>
    /// Null without a guide, so the guide's disappearance also counts as a change.
    /// </summary>
    private static int? Progress() => GuideController.Inst?.guideView.m_GuideIndex;
}
