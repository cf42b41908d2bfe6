/*
 * Takes players through the real-name check that audit mode puts before the farm. ReachTheCheck
 * signs in and waits for the form; Submit fills both fields, taps ok and lets the game settle.
 * Input that is plainly malformed is refused on the spot, and the rest goes to the server as a
 * "jkl" request. Second runs show what was remembered: a player who passed goes straight to the
 * farm, and a minor is kept out.
 */
namespace MoxGame.Tests;

public class RealNameTests
{
    /// <summary>
    /// Digits seven to fourteen hold the birth date, which makes one of the first two an adult and
    /// the other a minor. The third differs from the first only in its last character, the check
    /// digit.
    /// </summary>
    private const string Adult = "11010519491231002X";
    private const string Minor = "110105201501010017";
    private const string WrongCheckDigit = "110105194912310021";

    private static readonly Setup Audit = Setup.Launched with { Settings = """{"launch":{"IsAuditMode":true}}""" };

    [Fact]
    public void An_adult_gets_in_after_mistakes_and_failures_and_is_not_asked_again() => Play.Twice(
        static game =>
        {
            game.AgreeToPrivacy();
            ReachTheCheck(game);
            game.Picture("launch-real-name");
            (string, string)[] refused =
            [
                ("张三", Adult[1..]), ("张&三", Adult), ("张=三", Adult), ("张?三", Adult), ("{张三", Adult),
                ("张三", Adult[1..] + "}"),
            ];
            foreach (var (name, number) in refused)
            {
                Submit(game, name, number);
                Assert.True(game.Shows(TipMsg.InputError));
                game.Wait(3.Seconds());
            }

            Assert.Equal(0, game.Requests("jkl"));

            Submit(game, "张三", WrongCheckDigit);
            // A number that the check turns down empties both fields, unlike a failed request,
            // after which only the button has to come back.
            Assert.Equal(("", ""), (Field(game, "name").Value, Field(game, "pass").Value));

            game.Host.Network.Fail("/jkl", times: 2);
            Submit(game, "张三", Adult);
            game.WaitUntil(() => game.Find("SMRZView/bg/ok").Require<Button>().Interactable);

            Submit(game, "张三", Adult);
            game.WaitForFarm();
            Assert.False(game.IsShown("SMRZView"));
            // Neither name nor number may reach the log, not even after refused or failed
            // attempts.
            Assert.DoesNotContain(game.Log, entry => entry.Text.Contains(Adult) || entry.Text.Contains("张三"));
        },
        static game => game.WaitForFarm(),
        Audit);

    [Fact]
    public void A_minor_is_stopped_now_and_at_the_next_start() => Play.Twice(
        static game =>
        {
            game.AgreeToPrivacy();
            ReachTheCheck(game);
            Submit(game, "小明", Minor);
            game.Wait(3.Seconds());
            // The button stays off after the answer, so a minor cannot try again with another
            // number.
            Assert.False(game.Find("SMRZView/bg/ok").Require<Button>().Interactable);
        },
        static game =>
        {
            game.Wait(5.Seconds());
            Assert.Equal(1, game.Requests("DSA"));
            // The second start gets neither the form nor the farm: the player is held before both.
            Assert.False(game.IsShown("SMRZView") || Global.IsInitAnimals);
        },
        Audit);

    [Fact]
    public void Without_a_network_the_length_of_the_number_decides() => Play.Twice(
        static game =>
        {
            ReachTheCheck(game);
            Submit(game, "张三", "123");
            Assert.True(game.Shows("身份信息不匹配，请重试"));

            // Without a server nobody verifies the check digit, so 18 characters are enough here,
            // while "123" is turned down.
            Submit(game, "张三", WrongCheckDigit);
            game.WaitForFarm();
        },
        static game => game.WaitForFarm(),
        Setup.Launched with { Settings = """{"launch":{"IsAuditMode":true,"developType":"NoNet"}}""" });

    private static void ReachTheCheck(Play game)
    {
        game.SignIn();
        game.WaitFor("SMRZView");
    }

    private static InputField Field(Play game, string name) => game.Find("SMRZView/bg/" + name).Require<InputField>();

    private static void Submit(Play game, string name, string number)
    {
        (Field(game, "name").Value, Field(game, "pass").Value) = (name, number);
        game.Tap("SMRZView/bg/ok");
        game.Settle();
    }
}
