/*
 * Covers the five farm skills: buying them with coins or a video, their effect on times, prices
 * and rewards, and their survival through a restart. Tests with a full game read level and price
 * from the building view, while the arithmetic is checked on a bare stage by setting the levels
 * directly. Levels run from 0 to 5, and each one shows as 20% but changes discounts and coin
 * rewards by 10% of the base value.
 */
namespace MoxGame.Tests;

public class SkillTests
{
    private static GlobalData Farm => GlobalData.Inst;

    [Fact]
    public void All_five_skills_are_bought_take_effect_and_survive_a_restart() => Play.Twice(
        static game =>
        {
            OpenBuildings(game);
            foreach (var skill in Enum.GetNames<FarmSkill>())
            {
                // Five first levels at 50 use up the 250 starting coins exactly. Discount has to
                // come last in the enum order, or the skills after it would cost 45.
                Assert.Equal(("+0%", "50"), Row(game, skill));
                game.Tap($"Content/{skill}/CoinUpdate");
            }

            game.Settle();
            // The second level costs 100, and the Discount just bought takes off 10%, which gives
            // 90.
            Assert.All(Enum.GetNames<FarmSkill>(), skill => Assert.Equal(("+20%", "90"), Row(game, skill)));
            Assert.Equal(0, game.CoinsShown());
            game.AssertCountersMatchServer();

            game.Tap("Content/Growth/CoinUpdate");
            game.Settle();
            Assert.True(game.Shows(TipMsg.NOT_Dia_LevelUP));
            game.Tap("BuildView/bg/CloseBtn");
            game.Quit();
        },
        static game =>
        {
            Assert.Equal([1, 1, 1, 1, 1], Farm.SpecialSkillUpdateSystem);
            game.Sow();
            // Growth at level 1 shortens the 15-second crop by 10% to 13.5 seconds.
            Assert.Equal(13.5, SecondsUntil(game, () => game.Plot(0).curState == PlantState.finish), 0.1);
            // The seed returns 18 seconds after sowing. Since 13.5 of them have already passed in
            // the line above, only the rest is measured.
            Assert.Equal(18 - 13.5, SecondsUntil(game, () => game.SeedsShown() == 10), 0.1);
            Assert.Equal((29, 22), (game.FarmView().beeButflyTime, Farm.CalCoinAdd(20)));
        },
        new Setup { Server = static server => server with { StartingCoins = 250 } });

    [Fact]
    public void A_video_buys_the_last_level_and_then_both_buttons_refuse() => Play.Once(
        static game =>
        {
            OpenBuildings(game);
            game.Picture("buildings");
            game.Tap("Content/Discount/VideoUpdate");
            game.TakeVideoOffer("UpdateFarmView");

            OpenBuildings(game);
            // At the last level the price stays at the final step, 5000, halved by the full
            // discount. Growth at level 2 likewise shows 500 halved to 250.
            Assert.Equal(("+100%", "2500"), Row(game, "Discount"));
            Assert.Equal(("+40%", "250"), Row(game, "Growth"));
            var coins = game.CoinsShown();
            foreach (var button in new[] { "CoinUpdate", "VideoUpdate" })
            {
                // Lets the tip from the button before go away, so that Shows cannot find the old
                // one and pass by mistake.
                game.Wait(3.Seconds());
                game.Tap("Content/Discount/" + button);
                game.Settle();
                Assert.True(game.Shows(TipMsg.NOT_Dia_LevelUPMan));
            }

            Assert.Equal((5, coins), (Farm.LevelOf(FarmSkill.Discount), game.CoinsShown()));
        },
        new Setup
        {
            Server = static server => server with { StartingCoins = 9000 },
            Save = static () => Global.userData.cUserData.SpecialAbility = [2, 5, 0, 1, 4],
        });

    [Fact]
    public void Discounts_are_exact_and_a_higher_bonus_never_pays_less() => Stage.Run(static _ =>
    {
        // Each row is a discount level and each column a base price, with 10% of the base taken
        // off per level: 500 at level 3 is 350.
        int[][] prices =
        [
            [50, 100, 500, 2000, 5000],
            [45, 90, 450, 1800, 4500],
            [40, 80, 400, 1600, 4000],
            [35, 70, 350, 1400, 3500],
            [30, 60, 300, 1200, 3000],
            [25, 50, 250, 1000, 2500],
        ];
        // Each level adds 10% of the 15 coins, or 1.5, and the sum is rounded down: level 3 gives
        // 19.5, paid as 19.
        int[] fifteenCoins = [15, 16, 18, 19, 21, 22];
        for (var level = 0; level <= 5; level++)
        {
            Array.Fill(Farm.SpecialSkillUpdateSystem, level);
            Assert.Equal(prices[level], Farm.CoinCost.Select(Farm.CalCostCoin));
            Assert.Equal(fifteenCoins[level], Farm.CalCoinAdd(15));
        }
    });

    private static void OpenBuildings(Play game)
    {
        game.Tap("BuildBtn");
        game.WaitFor("BuildView");
    }

    private static (string Level, string Price) Row(Play game, string skill) =>
        (game.TextOf($"Content/{skill}/Slider/Level"), game.TextOf($"Content/{skill}/CoinUpdate/Cost"));

    /// <summary>
    /// Measures in game time, so the result is only as fine as a frame, and callers allow a
    /// tolerance of 0.1.
    /// </summary>
    private static double SecondsUntil(Play game, Func<bool> condition)
    {
        var start = Time.Elapsed;
        game.WaitUntil(condition);
        return Time.Elapsed - start;
    }
}
