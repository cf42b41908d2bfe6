/*
 * Drives the invitation, its share card and the user centre by taps, and compares what is shown
 * with the user data, the balances and the files under App.DataPath. Tests set up that data or
 * delete those files before opening the view concerned. The test of the switches plays two runs,
 * so that the second starts from what the first has stored. OpenCentre and AssertSwitches serve
 * several scenarios; OpenCentre needs the main screen, so a view opened before it has to be closed
 * first.
 */
using SkiaSharp;

namespace MoxGame.Tests;

public class AccountViewTests
{
    /// <summary>
    /// Ends with a slash because the paths below it are appended directly.
    /// </summary>
    private const string Centre = "UserInfoView/parent/";
    private const string Avatar = Centre + "user/info/iconbg/icon/headIcon";

    /// <summary>
    /// The game writes this picture when the share view opens; the tests only read it.
    /// </summary>
    private static string CardFile => Path.Combine(App.DataPath, "onMobileSavedScreen.png");

    /// <summary>
    /// Looks for a source that both plays and loops, so a sound effect played once does not count
    /// as music.
    /// </summary>
    private static bool IsMusicPlaying =>
        AudioManager.Inst.Object.GetComponentsInChildren<AudioSource>().Any(each => each.IsPlaying && each.Loop);

    [Fact]
    public void The_shared_file_holds_the_card_and_nothing_that_floats_over_it() => Play.Once(static game =>
    {
        Global.userData.sUserData.ShareUserCount = 4;
        game.Tap("LittleBG/InviteBtn");
        game.WaitFor("InviteRewardView");
        Assert.Equal(("4", "12000"), (game.TextOf("InviteRewardView/bg/user"), game.TextOf("InviteRewardView/bg/red")));
        game.Picture("invitation");

        // Raises a tip just before the card is made. If the file took in what lies on top, it
        // would differ from the panel captured later.
        UIManager.Inst.ShowTip(TipMsg.shareNotReady);
        game.Settle();
        game.Tap("InviteRewardView/bg/InviteBtn");
        game.Wait(3.Seconds());
        game.Picture("share-card");
        Assert.Equal(Play.Nickname, game.TextOf("Panel/NickName"));
        Assert.NotNull(game.Find("ErWeiMaImg").Require<RawImage>().Texture);
        using var saved = SKBitmap.Decode(CardFile);
        using var shown = SKBitmap.Decode(Screen.Capture(game.Find("GameObject/Panel").Transform.WorldRect).ToPng());
        Assert.Equal((800, 1200), (saved.Width, saved.Height));
        // Compares the raw pixel bytes, so a single differing pixel fails the test.
        Assert.True(saved.GetPixelSpan().SequenceEqual(shown.GetPixelSpan()));

        List<string> titles = [];
        foreach (var button in new[] { "ShareHybtn", "SharePyqbtn" })
        {
            game.Tap(button);
            game.WaitFor("Phone/Share");
            titles.Add(game.TextOf("Phone/Share/Sheet/Title"));
            game.Tap("Phone/Share/Sheet/Done");
            game.Settle();
        }

        // The titles are in the order of the taps: only the second button's sheet may name the
        // friends' circle.
        Assert.Equal([false, true], titles.Select(title => title.Contains("朋友圈")));
        game.Tap("ShareImgPanelView/Close");
        Assert.False(game.IsShown("ShareImgPanelView"));
    });

    [Fact]
    public void An_invitation_without_its_code_fetches_it_first() => Play.Once(static game =>
    {
        // Makes the invitation unready, so the tap must show the tip instead of the card and start
        // the fetch that sets isReady again.
        Global.isReady = false;
        game.Tap("LittleBG/InviteBtn");
        game.WaitFor("InviteRewardView");
        game.Tap("InviteRewardView/bg/InviteBtn");
        Assert.True(game.Shows("分享还未准备好，请稍后再试") && !game.IsShown("ShareImgPanelView"));
        game.WaitUntil(static () => Global.isReady);
        game.Tap("InviteRewardView/bg/Close");
        Assert.False(game.IsShown("InviteRewardView"));
    });

    [Fact]
    public void The_user_centre_shows_the_profile_and_leads_on() => Play.Once(static game =>
    {
        // Larger than a 32-bit integer can hold, so an id narrowed on its way to the label would
        // show up as wrong digits.
        Global.userData.sUserData.UserID = 98_765_432_101;
        OpenCentre(game);
        string[] texts = ["info/name", "info/id", "info/Image/level", "red/redTex", "red/RMB"];
        // 10000 reds make one yuan, so 72345 reds are 7.2345 and appear as 7.23.
        Assert.Equal(
            [Play.Nickname, "98765432101", "LV.1", "72345", "7.23"],
            texts.Select(path => game.TextOf(Centre + "user/" + path)));
        Assert.NotEqual("AvatarDefault", game.Find(Avatar).Require<Image>().Sprite!.Name);
        game.Picture("user-centre");

        foreach (var link in new[] { "PrivacyPolicy", "userAgent" })
        {
            game.Tap(Centre + "BottomPanel/" + link);
            game.WaitFor("Phone/WebView");
            game.Picture("user-centre-" + link);
            game.Tap("UserInfoView/Description/closeWeb");
            game.WaitUntilGone("Phone/WebView");
        }

        game.Tap(Centre + "user/red/redBtn");
        game.WaitFor("TiXIanView");
        game.Withdraw(0);
        game.CloseWithdrawal();
        // Opened anew after the withdrawal, so the label must show the reduced balance and not the
        // amount seen before.
        OpenCentre(game);
        Assert.Equal($"{game.Balances.Red}", game.TextOf(Centre + "user/red/redTex"));
    }, CashoutPlay.Rich);

    [Fact]
    public void Missing_pictures_leave_their_placeholders() => Play.Once(static game =>
    {
        // Both files have to go before the centre opens, or the avatar could be shown from the
        // file.
        File.Delete(Path.Combine(App.DataPath, "WxHeadImg.png"));
        File.Delete(Paths.ShareImagePath);
        OpenCentre(game);
        Assert.Equal("AvatarDefault", game.Find(Avatar).Require<Image>().Sprite!.Name);
        game.Tap(Centre + "shara/WXBtn");
        game.WaitFor("ShareImgPanelView");
        // The card is still saved although the picture meant for it is missing.
        Assert.True(File.Exists(CardFile));
        game.Picture("share-card-empty");
    });

    [Fact]
    public void The_switches_ignore_taps_while_sliding_and_survive_a_restart() => Play.Twice(
        static game =>
        {
            OpenCentre(game);
            Assert.True(IsMusicPlaying);
            game.Tap(Centre + "MusicBtn");
            // This tap falls while the knob is still sliding and must be ignored. If it counted,
            // the music would be on again and the check for off would fail.
            game.Tap(Centre + "MusicBtn");
            game.Tap(Centre + "SoundBtn");
            game.Tap(Centre + "Close");
            // Reopening builds the check on the stored state and not on knobs left over from the
            // taps.
            OpenCentre(game);
            AssertSwitches(game, on: false);
            game.Quit();
        },
        static game =>
        {
            OpenCentre(game);
            AssertSwitches(game, on: false);
            game.Picture("user-centre-muted");
            game.Tap(Centre + "MusicBtn");
            game.Tap(Centre + "SoundBtn");
            // Gives the knobs time to finish sliding, since AssertSwitches compares their exact
            // position.
            game.Wait(1.Seconds());
            AssertSwitches(game, on: true);
        });

    private static void OpenCentre(Play game)
    {
        game.Tap("userData/exp");
        game.WaitFor("UserInfoView");
    }

    /// <summary>
    /// Checks the sound and the picture together, so a switch that moves without effect, or works
    /// without moving, fails. On means the sprite Kai at x = 67.5, off means Guan at -67.5.
    /// </summary>
    private static void AssertSwitches(Play game, bool on)
    {
        Assert.Equal((on, on ? 1f : 0f), (IsMusicPlaying, AudioManager.Inst.GetSoundVolumeValue()));
        foreach (var name in new[] { "MusicBtn", "SoundBtn" })
        {
            var knob = game.Find(Centre + name + "/Image").Require<Image>();
            Assert.Equal(on ? ("Kai", 67.5f) : ("Guan", -67.5f), (knob.Sprite!.Name, knob.Transform.LocalPosition.X));
        }
    }
}
