/*
 * Plays through the steps that handle personal data and keys, then searches the logs for them. The
 * first run covers sign-in, the real-name form, the tutorial and a withdrawal; the second starts
 * signed in and takes a video offer. AssertNoSecretIn is called near the end of each run, while
 * that run's token, settings and log can still be read, and searches both the log files and the
 * entries in memory.
 */
using System.Buffers.Text;
using System.Text;
using System.Text.Json.Nodes;

namespace MoxGame.Tests;

public class LogSecrecyTests
{
    private const string IdentityNumber = "11010519491231002X";
    private const string RealName = "张三";

    [Fact]
    public void No_log_holds_a_token_a_key_or_the_identity_number() => Play.Twice(
        static game =>
        {
            game.AgreeToPrivacy();
            game.SignIn();
            game.WaitFor("SMRZView");
            (Field(game, "name").Value, Field(game, "pass").Value) = (RealName, IdentityNumber);
            game.Tap("SMRZView/bg/ok");
            game.WaitForFarm();
            game.FollowTutorial();
            game.WaitFor(GuidePlay.End);
            game.Tap(GuidePlay.End);
            game.Settle();

            game.OpenWithdrawal();
            game.Withdraw(1);
            Assert.True(game.Shows("提现成功"));
            game.CloseWithdrawal();
            // The token is read from static state at this point, so the search uses the one that
            // belongs to the current run.
            AssertNoSecretIn(game, [ClientStoredServerData.TokenID]);
            game.Quit();
        },
        static game =>
        {
            game.WaitForFarm();
            game.Tap("Land3/recla");
            game.TakeVideoOffer("UnlockLandView");
            AssertNoSecretIn(game, [ClientStoredServerData.TokenID]);
        },
        CashoutPlay.Rich with
        {
            Start = Start.Launched,
            Settings = """{"launch":{"IsAuditMode":true}}""",
        });

    private static InputField Field(Play game, string name) => game.Find("SMRZView/bg/" + name).Require<InputField>();

    private static void AssertNoSecretIn(Play game, string[] tokens)
    {
        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(App.Host.ContentPath, "settings.json")))!;
        // Only string values are kept, because the cast to string below would throw on other
        // kinds. A string added under keys in the settings is searched for without a change here.
        var keys = settings["keys"]!.AsObject()
            .Where(static key => key.Value!.GetValueKind() == System.Text.Json.JsonValueKind.String)
            // The alphabet is no secret by itself, and the video id is the ad placement that every query names.
            .Where(static key => key.Key is not ("alphabet" or "fixedVideoId"))
            .Select(static key => (string)key.Value!)
            .Concat([(string)settings["phone"]!["riskControlKey"]!, (string)settings["internal"]!["testKey"]!]);
        // The encoded form is searched as well, since a plain text search would miss it.
        var password = Base64Url.EncodeToString(Encoding.UTF8.GetBytes(Play.Password));
        // The first 17 characters also find a copy whose last letter was cut off or changed to
        // lower case, which the ordinal search for the full number would miss.
        string[] secrets = [.. tokens, .. keys, IdentityNumber, IdentityNumber[..17], RealName, Play.Password, password];
        var files = Directory.GetFiles(Path.Combine(App.DataPath, "Log"));
        // Without this check, a run that wrote no file would leave the file search with nothing to
        // examine.
        Assert.NotEmpty(files);
        var logs = files
            .Select(static file => (file, File.ReadAllText(file)))
            .Append(("the log", string.Join('\n', game.Log.Select(static entry => entry.Text + entry.StackTrace))));
        // IndexOf finds an empty string at position 0, so an empty secret would be reported as a
        // leak in every log.
        Assert.All(secrets, static secret => Assert.False(string.IsNullOrEmpty(secret)));
        var leaks = from log in logs
                    from secret in secrets
                    let at = log.Item2.IndexOf(secret, StringComparison.Ordinal)
                    where at >= 0
                    select $"{secret} in {log.Item1}: {log.Item2[Math.Max(0, at - 80)..Math.Min(log.Item2.Length, at + 80)]}";
        Assert.True(!leaks.Any(), string.Join("\n", leaks));
    }
}
