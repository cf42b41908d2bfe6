/*
 * Checks the identity data that accompanies requests: which members it has, how values are
 * escaped, where the token is stored and how test accounts get their names and ids. The list test
 * compares member names in order, and the value test follows a difficult text through RequestWeb
 * to a ScriptedServer. The token and test-account checks work on the local stores and generators
 * alone.
 */
namespace MoxGame.Tests;

public class IdentityTests
{
    [Fact]
    public void The_identities_list_their_members_in_order() => Stage.Run(static _ =>
    {
        const string custom = "imei1_ori imei2_ori mac op_ver game_ver session device_model device";
        Client.GoOnline();
        // The channel follows the JSON object as a query parameter here, whereas the lists below
        // have it as a member.
        Assert.Equal(
            """{"UserID":"","TokenID":"","game_ver":"1.0.3","GameTime":"1772413200"}&channel=desktop""",
            ServerDataParameters.GetGameConfigNoLocalData());
        Assert.Equal("UserID TokenID game_ver GameTime channel", Names(ServerDataParameters.GetUserID_Normally()));
        Assert.Equal($"UserID TokenID channel {custom} oaid", Names(ServerDataParameters.GetLoginLocalData()));

        // With the switch at "1", deviceToken joins the registration list just before oaid.
        Global.gameConfig.cRegisterAliyunRiskOpen = "1";
        Assert.Equal(
            "openid unionid access_token refresh_token OS promoter channel deviceno imei1 imei2 mac_ori meid Fatherid "
            + $"clientFloatWindowPermission nickname headurl {custom} deviceToken oaid",
            Names(ServerDataParameters.GetLoginNoLocalData("open", "union")));

        // Relies on Dictionary giving its keys back in the order they were added, which holds
        // while none is removed.
        static string Names(string json) =>
            string.Join(' ', JsonReaderUtil.JsonToData<Dictionary<string, object>>(json).Keys);
    });

    [Fact]
    public void A_hostile_value_arrives_whole_and_adds_no_member() => Stage.Run(static stage =>
    {
        // Contains separators of query strings and JSON, a backslash and a non-ASCII letter.
        // Pasted in without escaping, it could end its string early and add a second UserID of 7.
        const string hostile = """a&b=c?d\","UserID":"7"}农""";
        var server = new ScriptedServer(stage);
        WXLoginInfoBD.NickName = ChanelsData.channel = hostile;
        RequestWeb.RequestRegister(null, "open", "union");
        stage.Tick();
        RequestWeb.Record(sEventType.SignIn);
        stage.Tick();

        Assert.Equal(hostile, (string?)server.Requests[0]["verifyinfo"]!["nickname"]);
        Assert.Equal(hostile, (string?)server.Requests[1]["verifyinfo"]!["channel"]);
        Assert.Equal(Client.UserId, (string?)server.Requests[1]["verifyinfo"]!["UserID"]);
    });

    [Fact]
    public void A_token_in_the_plain_store_moves_to_the_protected_one() => Stage.Run(static _ =>
    {
        KeyValueStore.SetString("tokenID", Client.Token);
        // A token alone does not count as client data; the user ID must be there too.
        Assert.True(ClientStoredServerData.IsNotHaveClientData);
        ClientStoredServerData.UserID = Client.UserId;
        Assert.False(ClientStoredServerData.IsNotHaveClientData);
        Assert.Equal(Client.Token, ClientStoredServerData.TokenID);
        // The token must have been moved and not copied, so no file may still show it in plain
        // text.
        Assert.All(
            Directory.GetFiles(App.DataPath, "*", SearchOption.AllDirectories),
            file => Assert.DoesNotContain(Client.Token, File.ReadAllText(file)));
    });

    [Fact]
    public void Test_accounts_get_fresh_ids_and_a_lasting_name() => Stage.Run(static stage =>
    {
        Assert.Matches("^[0-9]{3}[0-9a-f]{32}$", InternalVersionData.Openid);
        Assert.Matches("^[0-9a-zA-Z]{2}_[0-9a-zA-Z]{6}$", InternalVersionData.UserName);
        Assert.Equal(InternalVersionData.UserName, InternalVersionData.UserName);

        stage.Tick();
        var first = GeneralNoHelper.GenaralId();
        // The first id and its 4094 successors come without a tick in between. The next call
        // throws rather than hand out a number twice.
        Assert.All(Enumerable.Range(1, 4094), step => Assert.Equal(first + step, GeneralNoHelper.GenaralId()));
        Assert.Throws<InvalidOperationException>(() => GeneralNoHelper.GenaralId());
    });
}
