/*
 * Sends forged, senseless or broken requests and checks that the server refuses them. Most tests
 * start from a valid player and spoil one layer: the identity, the arguments, or the encoding
 * around them. The codes tell the causes apart: 401 for identity, 400 for an unreadable request,
 * 413 for size. Where balances could change, they are read before and after the refusals.
 */
using System.Net;
using System.Text;
using CsCheck;

namespace MoxGame.Server.Tests;

/// <summary>Every reply here is also checked to be a readable envelope with HTTP status 200.</summary>
public sealed class BadRequestTests : ServerTest
{
    /// <summary>
    /// Endpoints that demand a player's identity; a new one belongs here to get the impostor
    /// checks.
    /// </summary>
    private static readonly string[] PlayerCodes =
        "DSA XCz rwq fas bfc wqf DDV XVX BNW VXZ QAV KYJ REQ NMJ OIU 5YH BGQ QW1 NUI gn5 VEQ jkl rew".Split(' ');

    private static readonly string[] AllCodes = [.. PlayerCodes, "DGG", "vxd"];

    [Fact]
    public async Task Every_endpoint_answers_its_player_and_refuses_an_impostor()
    {
        var player = await StartWithPlayer(Defaults with { StartingReds = 10_000 });
        var other = await NewPlayer("小红");
        // One string carries the arguments for all these endpoints, so the first loop's refusals
        // come from the identity and the second loop can reuse it. The video is played to get a
        // usable skey.
        var arguments = $"Level=low&Opt=0&ResType=1&Num=5&WithDrawalID=1&Type=SignIn&sign={WireFormat.Sign}&data=0A"
            + $"&skey={await player.PlayVideo()}&realName=a&IDcode=1";
        WireClient Posing(string userId, string token) => new(Http) { UserId = userId, Token = token };
        var before = BalancesOf(player);

        foreach (var code in PlayerCodes)
        {
            // The cases pair a real ID with another player's token, one right only in its first 8
            // characters, or none; then come wrong IDs, no identity, and a missing or borrowed
            // Authorization. With 23 codes that makes 184 requests.
            WireRequest[] requests =
            [
                Posing(player.UserId, other.Token).Request(code, arguments),
                Posing(player.UserId, player.Token[..8] + new string('0', 24)).Request(code, arguments),
                Posing(player.UserId, "").Request(code, arguments),
                Posing("999", player.Token).Request(code, arguments),
                Posing("1 OR 1", player.Token).Request(code, arguments),
                player.Request(code, arguments, identity: []),
                player.Request(code, arguments) with { Authorization = null },
                player.Request(code, arguments) with { Authorization = other.Request(code).Authorization },
            ];
            foreach (var request in requests)
            {
                Assert.Equal(401, (await player.Send(request)).Code);
            }
        }
        Assert.Equal(before, BalancesOf(player));

        // The first envelope fills the piggy bank, and the check uses up the start key.
        foreach (var code in PlayerCodes.OrderBy(code => code switch { "OIU" => 0, "XVX" => 2, _ => 1 }))
        {
            // The code stands on both sides so that a failure names the endpoint.
            Assert.Equal((code, 0), (code, (await player.Send(code, arguments)).Code));
        }
    }

    /// <summary>
    /// 10001 lies one above an amount that BalanceTests sees accepted, and 99999999999 does not fit
    /// an int.
    /// </summary>
    [Theory]
    [InlineData("bfc", "Opt=0&ResType=1&Num=-1")]
    [InlineData("bfc", "Opt=1&ResType=1&Num=-1")]
    [InlineData("bfc", "Opt=0&ResType=1&Num=10001")]
    [InlineData("bfc", "Opt=0&ResType=1&Num=99999999999")]
    [InlineData("bfc", "Opt=0&ResType=1&Num=1.5")]
    [InlineData("bfc", "Opt=2&ResType=1&Num=1")]
    [InlineData("bfc", "Opt=0&ResType=2&Num=1")]
    [InlineData("bfc", "Opt=0&ResType=1")]
    [InlineData("fas", "Level=huge")]
    [InlineData("DDV", "WithDrawalID=99")]
    [InlineData("NMJ", "data=")]
    [InlineData("OIU", "sign=wrong")]
    [InlineData("XVX", "")]
    [InlineData("jkl", "realName=a")]
    [InlineData("DGG", "")]
    public async Task A_missing_or_senseless_argument_is_refused(string code, string arguments)
    {
        var player = await StartWithPlayer();
        var before = BalancesOf(player);

        Assert.NotEqual(0, (await player.Send(code, arguments)).Code);
        Assert.Equal(before, BalancesOf(player));
    }

    [Fact]
    public async Task Generated_garbage_at_every_layer_is_refused()
    {
        var player = await StartWithPlayer();
        var before = BalancesOf(player);
        var oddJson = AnyOf(
            "null", "[]", "7", "{}", """{"verifyinfo":null}""", """{"verifyinfo":[]}""", """{"verifyinfo":"x"}""",
            """{"verifyinfo":{"UserID":"\ud800"}}""", """{"verifyinfo":{"\ud800":1}}""",
            """{"verifyinfo":{"UserID":"1","UserID":"2"}}""", new string('[', 5000));

        // An endpoint is drawn first, then one kind of damage: raw bytes, random or scrambled
        // text, a cut-off request, bad JSON or a random key header. The "!" keeps generated text
        // from ever being valid JSON.
        var requests = AnyOf(AllCodes).SelectMany(code => Gen.OneOf(
            Gen.Byte.Array.Select(body => player.Request(code) with { RawBody = body }),
            Gen.String.Select(text => player.Request(code) with { CipherText = text }),
            Gen.Byte.Array[8, 99].Select(bytes =>
                player.Request(code) with { CipherText = WireFormat.Scramble(Convert.ToHexString(bytes)) }),
            Gen.Int[4, 100].Select(lost => Truncated(player.Request(code), lost)),
            Gen.OneOf(oddJson, Gen.String.Select(text => "!" + text)).Select(json => player.RequestOfJson(code, json)),
            Gen.String[Gen.Char.AlphaNumeric, 0, 20].Select(header =>
                player.Request(code) with { KeyHeader = header, Key = WireFormat.KeyOf("") })));

        await requests.SampleAsync(
            async request => Assert.Equal(400, (await player.Send(request)).Code), iter: 600, threads: 4);
        Assert.Equal(before, BalancesOf(player));
    }

    [Fact]
    public async Task A_huge_body_is_refused_and_an_unknown_code_is_not_found()
    {
        var player = await StartWithPlayer();
        // 4 << 20 is 4,194,304, so the body has 4,194,306 bytes with its prefix.
        var huge = player.Request("NMJ") with { RawBody = Encoding.ASCII.GetBytes("C=" + new string('A', 4 << 20)) };

        Assert.Equal(413, (await player.Send(huge)).Code);
        // Codes are case-sensitive: dsa is unknown although DSA exists, and the answer is a real
        // HTTP 404 instead of an envelope.
        Assert.Equal(HttpStatusCode.NotFound, (await Http.PostAsync("dsa", null)).StatusCode);
        await player.Call("DSA");
    }

    /// <summary>
    /// The upper bound is included, hence the - 1.
    /// </summary>
    private static Gen<string> AnyOf(params string[] texts) => Gen.Int[0, texts.Length - 1].Select(i => texts[i]);

    /// <summary>
    /// The text must be at least as long as the cut, or the range throws.
    /// </summary>
    private static WireRequest Truncated(WireRequest request, int lost) =>
        request with { CipherText = request.CipherText[..^lost] };
}
