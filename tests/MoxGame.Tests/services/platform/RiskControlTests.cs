/*
 * Checks two things that pass between the game and the Android side: the signed token that goes
 * with a reward request, and the report sent when the game goes to the background. The first test
 * intercepts the network to collect each form with its token and computes the signature again with
 * Sign; the second counts requests.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Web;

namespace MoxGame.Tests;

public class RiskControlTests
{
    [Fact]
    public void Two_signed_checks_are_posted_once_each_with_their_own_tokens() => Play.Once(static game =>
    {
        var posts = new ConcurrentQueue<(string Form, string Token)>();
        game.Host.Network.Intercept = async (request, send) =>
        {
            // Only requests with a token are recorded and then cut off by the exception; others go
            // on to the server.
            if (request.Headers.TryGetValues("wToken", out var tokens))
            {
                posts.Enqueue((HttpUtility.UrlDecode(await request.Content!.ReadAsStringAsync()), tokens.Single()));
                throw new HttpRequestException("No video was watched.");
            }

            return await send();
        };

        RewardUtil.CommonVideoReward(sEventType.SignIn, VideoRewardCallBackType.Common, null);
        RewardUtil.CommonVideoReward(sEventType.GetCrab, VideoRewardCallBackType.Common, null);
        // A token that nobody asked for arrives while both checks are under way. It must not end
        // up on either request, though it is stored as the latest one.
        JavaRuntime.SendMessage("ReceivingAndroidMessagesObj", "GetToken", "unasked");
        game.Wait(10.Seconds());

        Assert.Equal(2, game.Requests("XVX"));
        // Two entries that differ show that neither check was sent twice and that they did not
        // share form and token.
        Assert.Equal(2, posts.Distinct().Count());
        Assert.All(posts, post => Assert.Equal(Sign(post.Form), post.Token));
        Assert.Equal("unasked", AliRiskControlAndIdentification.aliWtoken);
        Assert.Matches("^[^=]+##$", AliRiskControlAndIdentification.Inst?.GetAliSessionR());
    });

    [Fact]
    public void Going_to_the_background_minimises_and_reports_the_online_time() => Play.Once(static game =>
    {
        // Earlier reports may already have been counted, so only the increase is compared.
        var reports = game.Requests("KYJ");
        Game2AsBridge.BackToMain();
        game.Settle();
        Assert.True(App.IsPaused);
        Assert.Equal(reports + 1, game.Requests("KYJ"));
    });

    /// <summary>
    /// Signs the URL-decoded form as UTF-8 and gives lower-case hex, the shape in which the token
    /// is sent.
    /// </summary>
    private static string Sign(string form) =>
        Convert.ToHexStringLower(HMACSHA256.HashData("mox-farm-local-risk-key"u8, Encoding.UTF8.GetBytes(form)));
}
