namespace MoxGame.Tests;

/// <summary>The ways in which a whole game could lose progress. A run that does not quit was killed.</summary>
public class SaveSafetyTests
{
    private static CUserData Progress => Global.userData.cUserData;

    [Fact]
    public void What_the_periodic_save_uploaded_survives_a_kill() => Play.Twice(
        static game =>
        {
            Progress.gSignInDay = 5;
            game.FrameSeconds = 0.25f;
            game.Wait(301.Seconds());
        },
        static _ => Assert.Equal(5, Progress.gSignInDay));

    [Fact]
    public void What_was_paid_for_survives_a_kill() => Play.Runs(
        new Setup(),
        static game =>
        {
            game.Tap("BuildBtn");
            game.WaitFor("BuildView");
            game.Tap("Content/Growth/CoinUpdate");
            game.Settle();
        },
        static game =>
        {
            Assert.Equal(1, GlobalData.Inst.LevelOf(FarmSkill.Growth));
            game.Tap("Land3/recla");
            game.TakeVideoOffer("UnlockLandView");
        },
        static game =>
        {
            Assert.Equal(4, game.OpenPlots());
            UIManager.Inst.ShowView(SecretPlantViewExtend.PATH);
            game.TakeVideoOffer("SecretPlantView");
        },
        static _ =>
        {
            Assert.Equal(4, GlobalData.Inst.CurrentLevel);
            new SignInUtil().RewardVideoCheckBackFun(new RewardVideoCheckBack());
        },
        static _ => Assert.Equal((1, 1), (Progress.todayLogined, Progress.gSignInDay)));

    [Fact]
    public void A_second_player_on_the_device_neither_gets_nor_overwrites_the_first_farm() => Play.Runs(
        Setup.Launched,
        static game =>
        {
            game.AgreeToPrivacy();
            Assert.Equal(0, Visit(game, "阿花", leaves: 3));
        },
        static game => Assert.Equal(0, Visit(game, "别人", leaves: 5)),
        static game => Assert.Equal(3, Visit(game, "阿花", leaves: 4)),
        static game => Assert.Equal(5, Visit(game, "别人", leaves: 6)));

    [Fact]
    public void A_data_folder_that_refuses_the_save_is_told_in_a_tip_now_and_then() => Play.Once(static game =>
    {
        game.Host.Disk.IsFull = true;
        var shown = new bool[40];
        for (var second = 0; second < shown.Length; second++)
        {
            DataSaveUtil.SaveLocalGameData();
            game.Wait(1.Seconds());
            shown[second] = game.Shows(TipMsg.Save_Failed);
            if (second == 0)
            {
                game.Picture("save-failed-tip");
            }
        }

        // One tip for the first failure, and the next only once the quiet half-minute is over.
        Assert.True(shown[0]);
        Assert.DoesNotContain(true, shown[6..29]);
        Assert.Contains(true, shown[30..36]);

        // The small stored values fail the same way.
        game.Host.Disk.IsFull = false;
        game.Host.Disk.RefusesMoves = true;
        game.Wait(30.Seconds());
        KeyValueStore.SetInt("musicOn", KeyValueStore.GetInt("musicOn", 1) + 1);
        game.Tick();
        Assert.True(game.Shows(TipMsg.Save_Failed));
    });

    /// <summary>Signs in, leaves a mark on the farm and gives back the mark that the farm had.</summary>
    /// <remarks>Only the file is written, and the token is lost, so that the next start asks who is playing.</remarks>
    private static int Visit(Play game, string nickname, int leaves)
    {
        game.SignIn(nickname);
        game.WaitForFarm();
        var found = Progress.gSignInDay;
        (Progress.gMainTaskProgress, Progress.gSignInDay) = (1, leaves);
        DataSaveUtil.SaveLocalGameData();
        ClientStoredServerData.TokenID = "";
        return found;
    }
}
