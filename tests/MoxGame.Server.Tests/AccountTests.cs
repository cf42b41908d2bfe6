/*
 * Covers how players register, log in and keep their data, with requests from one or more
 * simulated devices. A test starts the server, registers through the device helpers, then reads
 * the state back through later calls, often the login DSA. Calling Start again restarts the server
 * on the same folder, which lets a test change its settings or prove that data was stored.
 */
using System.Text;

namespace MoxGame.Server.Tests;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task The_same_nickname_is_the_same_player_on_every_device()
    {
        var first = await StartWithPlayer();
        await first.OpenFirstEnvelope();

        var second = NewDevice();
        var record = await second.Register("小明");

        Assert.Equal(first.UserId, second.UserId);
        Assert.Equal(2000, record.Int("Red"));
        // The second device's registration must not end the first one's session: its token still
        // works, and the login hands back the same one.
        Assert.Equal(first.Token, (await first.Call("DSA")).Text("TokenID"));
        Assert.NotEqual(first.UserId, (await NewPlayer("小红")).UserId);
    }

    [Fact]
    public async Task Registration_needs_a_live_access_token_of_that_openid_unless_login_is_free()
    {
        await Start();
        var device = NewDevice();
        var (own, other) = (await device.SignIn("小明"), await device.SignIn("小红"));
        var openId = own.Text("openid");

        Assert.Equal(401, (await device.TryRegister(openId)).Code);
        Assert.Equal(401, (await device.TryRegister(openId, other.Text("access_token"))).Code);
        // Moving by exactly the lifetime tests the edge: a token is already dead at that age.
        Clock.Advance(Defaults.AccessTokenLifetime);
        Assert.Equal(401, (await device.TryRegister(openId, own.Text("access_token"))).Code);

        await Start(freeLogin: true);
        Assert.Equal(0, (await device.TryRegister("")).Code);
    }

    [Fact]
    public async Task A_login_tells_the_time_of_the_previous_one_and_pays_each_invitation_once()
    {
        var player = await StartWithPlayer();
        var registeredAt = Clock.GetUtcNow().ToUnixTimeSeconds();
        // Both devices use one nickname and so are one player, which is why ShareUserCount ends at
        // 1 and the reds at 3000.
        await NewDevice().Register("小红", inviter: player.UserId);
        await NewDevice().Register("小红", inviter: player.UserId);
        Clock.Advance(TimeSpan.FromSeconds(90));

        var record = await player.Call("DSA");

        Assert.Equal((registeredAt, registeredAt + 90), (record.Int("LastLoginTime"), record.Int("ServerTime")));
        Assert.Equal((1, 3000), (record.Int("ShareUserCount"), record.Int("Red")));
        Assert.Equal(3000, (await player.Call("DSA")).Int("Red"));
    }

    [Fact]
    public async Task Invitations_beyond_what_the_reds_can_hold_fill_them_to_the_top()
    {
        await Start(Defaults with { InvitationReds = ServerSettings.MaxPayout }, freeLogin: true);
        var inviter = NewDevice();
        await inviter.TryRegister("inviter");
        // Division rounds down, so one more invitation always exceeds int.MaxValue: a MaxPayout of
        // 1,000,000,000 would give 2 + 1, worth 3,000,000,000. All are counted, though the reds
        // stop at the top.
        var invitations = int.MaxValue / ServerSettings.MaxPayout + 1;
        for (var invited = 0; invited < invitations; invited++)
        {
            await NewDevice().TryRegister($"invited{invited}", inviter: inviter.UserId);
        }

        var record = await inviter.Call("DSA");

        Assert.Equal((invitations, int.MaxValue), (record.Int("ShareUserCount"), record.Int("Red")));
    }

    [Fact]
    public async Task A_save_comes_back_to_its_owner_after_a_restart()
    {
        var player = await StartWithPlayer();
        var other = await NewPlayer("小红");
        await player.Call("NMJ", "data=0A1B");
        await player.Call("NMJ", "data=2C3D");

        await Start();

        Assert.Equal("2C3D", (await player.Call("rwq")).Text("gameData"));
        // The raw reply is compared because data must be present as null, not merely absent.
        Assert.EndsWith("\"data\":null}", (await other.Send("rwq")).Json);
    }

    /// <summary>
    /// Digits 7 to 14 are the birth date and the last character is the check digit, where x counts
    /// as X. The result is 1 for an adult, 0 for a minor and -1 for a refused entry. The births of
    /// 15 and 16 June 2012 lie on either side of the age limit on the clock's starting day, so
    /// moving that day would break these rows.
    /// </summary>
    [Theory]
    [InlineData("张三", "11010519491231002X", 1)]
    [InlineData("张三", "11010519491231002x", 1)]
    [InlineData("张三", "110105201206150025", 1)]
    [InlineData("张三", "110105201206160020", 0)]
    [InlineData("张三", "110105194912310021", -1)] // wrong check digit
    [InlineData("张三", "110105199002300028", -1)] // 30 February
    [InlineData("张三", "110105203101010025", -1)] // not born yet
    [InlineData("张三", "1101", -1)]
    [InlineData(" ", "11010519491231002X", -1)]
    public async Task The_real_name_check_goes_by_check_digit_and_birth_date(string name, string number, int adult)
    {
        var player = await StartWithPlayer();

        Assert.Equal(adult, (await player.Call("jkl", $"realName={name}&IDcode={number}")).Int("Adult"));
        Assert.Equal(adult, (await player.Call("DSA")).Int("Adult"));
    }

    [Fact]
    public async Task No_token_name_or_identity_number_is_stored()
    {
        await Start();
        var player = NewDevice();
        var accessToken = (await player.SignIn("小明")).Text("access_token");
        await player.Register("小明");
        await player.Call("jkl", "realName=欧阳测试&IDcode=11010519491231002X");
        await player.Call("DSA");
        await Stop();

        // Finding the nickname proves that the search can see stored text; without it the absences
        // below would mean little. The birth date is searched for alone to catch a number stored
        // in part.
        var stored = Encoding.UTF8.GetString([.. Directory.GetFiles(Folder).SelectMany(File.ReadAllBytes)]);
        Assert.Contains("小明", stored);
        Assert.All([player.Token, accessToken, "欧阳测试", "19491231"], secret => Assert.DoesNotContain(secret, stored));
    }

    [Fact]
    public async Task The_configuration_offers_the_sign_in_daily_and_an_update_only_to_older_apps()
    {
        await Start(Defaults with { AppUpdate = new("1.0.10", "update/MoxFarm.apk", "新版本") });
        var device = NewDevice();

        var old = await device.Call("vxd", "channel=test");
        var current = (await device.Send(device.Request("vxd", identity: new() { ["game_ver"] = "1.1.0" }))).Data;

        Assert.Equal((1, $"{Http.BaseAddress}update/MoxFarm.apk"), (old.Int("success"), old.Text("apk_url")));
        Assert.Equal(0, current.Int("success"));
        // The literal is wrapped for reading; its line breaks are removed because ToJsonString
        // writes none.
        Assert.Equal(
            """
            {"viewParamsList":[{"viewPath":"UI/MIDDLE_UI/SignInView","IsFirstOpen":true,"IsOnCustumOpen":true,
            "viewStatu":2,"m_customConditions":[{"customCondition1":"todayLogined","customOperator":"=",
            "customCondition2":"0"}]}]}
            """.ReplaceLineEndings(""),
            current["cOpenUI"]!.ToJsonString());
    }

    [Fact]
    public async Task The_documented_example_made_with_openssl_is_understood()
    {
        await Start();
        // The request is fixed text, not built by the client helpers, so a mistake shared by those
        // helpers and the server would still show here.
        var example = new WireRequest(
            "vxd", "e2a6a1ac", "RjWEyRXTYYxNjZdFMEM3OUMyRkM1OTA2RUZFNEY3OTZFRDZCMjVDREVERUFCNEQ3RTdB")
        {
            KeyHeader = "ZTWJhNXmYExYWZM",
        };

        Assert.Equal(1, (await example.SendAsync(Http)).Data.Int("cPrivacyOpen"));
    }

    [Fact]
    public async Task A_configured_notice_comes_with_the_login()
    {
        var notice = new LoginNotice("Closed", [new("text", "Back soon")], [new("exit", "Quit")]);
        var player = await StartWithPlayer(Defaults with { LoginNotice = notice });

        var popUp = (await player.Call("DSA"))["popUpContent"]!;

        Assert.Equal("Closed", popUp.Text("title"));
        Assert.Equal("""[{"type":"exit","content":"Quit"}]""", popUp["buttonList"]!.ToJsonString());
    }
}
