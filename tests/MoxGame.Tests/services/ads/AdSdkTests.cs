using MoxGame.Phone;

namespace MoxGame.Tests;

public class AdSdkTests
{
    [Theory]
    [InlineData("Release", false, 777, true)]
    [InlineData("Release", false, null, false)]
    [InlineData("Release", true, 777, false)]
    [InlineData("Debug", false, 777, false)]
    public void Only_a_release_takes_the_placement_from_the_server(string type, bool local, int? assigned, bool taken) =>
        Stage.Run((type, local, assigned, taken), static (_, test) =>
        {
            Global.DevolopType = Enum.Parse<DevelopType>(test.type);
            Global.local_gameConfig.isUseLocalAD_ID = test.local;
            Global.userData.sUserData.PositionId = test.assigned;
            Assert.Equal(test.taken ? "777" : ProjectIDUtil.ProjectID.rewardID, GromoreID.RewardIDGromore);
        });

    [Fact]
    public void Custom_data_keeps_only_filled_fields_and_loads_a_video() => Stage.Run(static _ =>
    {
        SimulatedPhone.Install();
        GromoreInit.SetCustomData(5, 7, "", null, "third");
        Assert.Equal(
            new Dictionary<string, string> { ["quality"] = "", ["riskLevel"] = "low", ["customfield3"] = "third" },
            GromoreID.customData);
        Assert.True(GromoreAsApi.RewardAsApi.RewardADIsReady());
    });

    [Fact]
    public void The_test_button_shows_a_full_screen_ad_on_its_third_click() => Play.Once(static game =>
    {
        Global.userData.sUserData.InterStatus = 1;
        GromoreAsApi.InterstitialFullAsApi.LoadQuanPing();
        var test = game.Show("""<Button size="200 200"><GameObjectTest button="." /></Button>""");
        game.Tick();
        for (var click = 1; click <= 3; click++)
        {
            game.Tap(test.Transform);
            Assert.Equal(click == 3, game.IsShown("Phone/FullScreen"));
        }

        Assert.Equal(0, test.Require<GameObjectTest>().count);
    });
}
