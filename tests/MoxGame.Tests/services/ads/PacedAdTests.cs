namespace MoxGame.Tests;

public sealed class PacedAdTests
{
    private const string Banner = "Phone/Banner";

    [Theory]
    [InlineData("bottom", 0)]
    [InlineData("top", 10)]
    public void A_banner_never_covers_a_dialog_and_goes_with_it(string side, int topInTen) => Play.Once(
        (side, topInTen),
        static (game, where) =>
        {
            Global.gameConfig.cFarmBannerRate = 0;
            Global.gameConfig.cTopBannerRate = where.topInTen;
            (string Path, int Height)[] dialogs =
            [
                (RewardViewExtend.PATH, 720), (RewardViewExtend.PATH, 540), (RewardViewExtend.PATH, 720),
                (GetRewardViewExtend.PATH, 540), (AddRedEnvelopeViewExtend.PATH, 540),
                (UnlockLandViewExtend.PATH, 540), (AutoOpenViewExtend.PATH, 540),
            ];
            foreach (var (path, height) in dialogs)
            {
                game.OpenDialog(path);
                var banner = game.Find(Banner).Transform.WorldRect;
                Assert.Equal((height, where.side == "top"), ((int)banner.Size.Y, banner.Center.Y > 0));
                var panel = UIManager.Inst.GetViwePrefab(path)!.Require("bg");
                foreach (var part in panel.Children.Append(panel).Select(child => child.WorldRect))
                {
                    Assert.True(Math.Abs(part.Center.Y - banner.Center.Y) >= (part.Size.Y + height) / 2, path);
                    Assert.True(Math.Abs(part.Center.Y) + part.Size.Y / 2 <= Screen.Height / 2, path);
                }

                game.Picture($"banner-{where.side}-{height}-{Path.GetFileName(path)}");
                game.Tap(panel.Find("close") ?? panel.Require("Close"));
                game.Settle();
                Assert.False(game.IsShown(Banner));
            }
        });

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void A_dialog_goes_back_when_its_banner_is_closed_and_nothing_floats_over_its_ribbon_or_a_close_button(
        int topInTen) => Play.Once(topInTen, static (game, topInTen) =>
        {
            Global.gameConfig.cFarmBannerRate = 0;
            Global.gameConfig.cTopBannerRate = topInTen;
            Game2AsBridge.RequestPermission();
            Game2AsBridge.PopWindowGameBridgeShow(true);
            game.OpenDialog(GetRewardViewExtend.PATH);
            var panel = UIManager.Inst.GetViwePrefab(GetRewardViewExtend.PATH)!.Require("bg");
            game.Picture($"banner-{(topInTen == 0 ? "bottom" : "top")}-envelope");

            // The floating envelope keeps out of sight while the dialog is open.
            Assert.False(game.IsShown("Phone/Envelope"));

            game.Tap(Banner + "/Close");
            game.Settle();
            Assert.False(game.IsShown(Banner));
            Assert.True(UIManager.Inst.IsShow(GetRewardViewExtend.PATH));
            game.Picture($"banner-{(topInTen == 0 ? "bottom" : "top")}-closed");
            Assert.InRange(Vector2.Distance(panel.WorldRect.Center, Screen.Rect.Center), 0, 1);
        });

    [Theory]
    [InlineData("bottom", 0)]
    [InlineData("top", 10)]
    public void A_dialog_follows_the_banner_as_its_height_changes(string side, int topInTen) => Play.Once(
        (side, topInTen),
        static (game, where) =>
        {
            Global.gameConfig.cFarmBannerRate = 0;
            Global.gameConfig.cTopBannerRate = where.topInTen;
            game.OpenDialog(AutoOpenViewExtend.PATH);
            var panel = UIManager.Inst.GetViwePrefab(AutoOpenViewExtend.PATH)!.Require("bg");
            var place = panel.WorldRect.Center;

            // Another request, which brings no panel of its own, replaces the banner while the dialog stays.
            foreach (var (height, isLong) in ((int, bool)[])[(720, true), (540, false)])
            {
                if (isLong)
                {
                    ADMgr.SwitchBannerWithLong(out _, out _, isMove: false, 0, null);
                }
                else
                {
                    ADMgr.SwitchBannerWithMid(out _, out _, isMove: false, 0, null);
                }

                game.Settle();
                game.Picture($"banner-{where.side}-{height}-follows");
                var banner = game.Find(Banner).Transform.WorldRect;
                Assert.Equal(height, (int)banner.Size.Y);
                foreach (var part in panel.Children.Append(panel).Where(part => part.Object.ActiveInHierarchy))
                {
                    Assert.False(Overlap(part.WorldRect, banner), $"{part.Object.Name} under a {height} banner");
                    Assert.True(Screen.Rect.Union(part.WorldRect) == Screen.Rect, $"{part.Object.Name} off the screen");
                }
            }

            Assert.InRange(Vector2.Distance(panel.WorldRect.Center, place), 0, 1);
        });

    [Fact]
    public void A_refused_request_does_not_strand_the_banner_before_it() => Play.Once(static game =>
    {
        Global.gameConfig.cFarmBannerRate = 0;
        game.OpenDialog(SecretPlantViewExtend.PATH);
        Assert.True(game.IsShown(Banner));

        Global.gameConfig.cFarmBannerRate = 5;
        game.OpenDialog(AutoOpenViewExtend.PATH);
        Assert.False(game.IsShown(Banner));
    });

    [Fact]
    public void A_dialog_closed_before_its_banner_is_reported_leaves_none_behind() => Play.Once(static game =>
    {
        Global.gameConfig.cFarmBannerRate = 0;
        UIManager.Inst.ShowView(SecretPlantViewExtend.PATH);
        UIManager.Inst.HideView(SecretPlantViewExtend.PATH);
        game.Settle();
        Assert.False(game.IsShown(Banner));
    });

    [Theory]
    [InlineData("tutorial")]
    [InlineData("switched off")]
    public void No_paced_ad_shows_in_the_tutorial_or_against_the_servers_switches(string reason) => Play.Once(
        reason,
        static (game, reason) =>
        {
            var rates = Global.gameConfig;
            rates.cFarmBannerRate = rates.cNormalSellInterADRate = rates.cSuperSellInterADRate = 0;
            if (reason == "tutorial")
            {
                Global.userData.cUserData.gMainTaskProgress = 0;
            }
            else
            {
                Global.userData.sUserData.BannerStatus = Global.userData.sUserData.InterStatus = "0";
            }

            ADMgr.PlayADInt();
            ADMgr.PlayADQuanpin();
            ADMgr.SwitchBannerWithLong(out var height, out var side, false, 0, null);
            game.Settle();
            Assert.Equal((0, BannerPos.None), (height, side));
            Assert.DoesNotContain([Banner, "Phone/Interstitial", "Phone/FullScreen"], game.IsShown);
        });

    [Fact]
    public void Every_second_reward_brings_an_interstitial_whose_click_counts_once() => Play.Once(static game =>
    {
        Global.gameConfig.cNormalSellInterADRate = 1;
        for (var round = 0; round < 2; round++)
        {
            game.OpenDialog(RewardViewExtend.PATH);
            game.AcceptReward();
            var reports = game.Requests("QAV");

            game.OpenDialog(RewardViewExtend.PATH);
            game.Tap("Phone/Interstitial/Card/Action");
            game.Tap("Phone/Interstitial/Card/Action");
            game.Tap("Phone/Interstitial/Card/Close");
            game.AcceptReward();
            Assert.Equal(reports + 2, game.Requests("QAV"));
        }
    });

    [Fact]
    public void Rules_are_given_as_many_arguments_as_they_take() => Play.Once(static game =>
    {
        List<object> cleared = [];
        ADMgr.AddQuanPingADPlayRuleListener((object a, object b) => a.Equals(b), (object a) => cleared.Add(a));

        ADMgr.PlayADQuanpin(1, 2, 3);
        Assert.False(game.IsShown("Phone/FullScreen"));
        ADMgr.PlayADQuanpin(4, 4, 5);
        game.WaitFor("Phone/FullScreen");
        Assert.Equal([4], cleared);
        Assert.Throws<ArgumentException>(() => ADMgr.AddIntADPlayRuleListener(() => 1, () => { }));
    });

    private static bool Overlap(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
