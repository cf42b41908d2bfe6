/*
 * Plays whole client journeys over HTTP against a LocalServer. Each test enters through Run, which
 * gives it a server with its own data folder and a clock that moves only when told to, and passes
 * the server's address to the stage as configuration. Register has to come first, since it signs
 * the player in and stores the user id and token that later requests depend on. What the server
 * booked is then read through further requests, the client's own state or the server's balances.
 */
using System.Buffers.Text;
using System.Text;
using Microsoft.Extensions.Time.Testing;
using MoxGame.Server;

namespace MoxGame.Tests;

/// <summary>The game's request code against the real server, with the sign-in and risk control switched on.</summary>
public class LoopbackTests
{
    /// <summary>
    /// Contains characters with a meaning in queries and in JSON, so it comes back intact from the
    /// withdrawal list only if each step escapes it properly.
    /// </summary>
    private const string Nickname = "农&场=\"主\"?";

    [Fact]
    public Task A_player_registers_earns_spends_withdraws_and_returns_the_next_day() => Run(static (stage, peer) =>
    {
        var start = Register(stage);
        var envelope = stage.Ask<RequestGameGuide2000Back>(reply => RequestWeb.RequestGameGuide2000(reply, out _));
        Assert.Equal(2000, envelope.Red);
        var video = WatchVideo(stage, sEventType.UIRewardVideo);
        // Spends 30 diamonds, which the check after the second login expects to be gone.
        Assert.Equal(1, stage.Ask<NormalGetDiamond>(SAccount.normalGetRes, "&Opt=1&ResType=1&Num=30").Success);
        Assert.Equal(4, stage.Ask<GetJBPDataCheckBack>(reply => RequestWeb.RequestJBPData(reply)).PieceData?.Length);
        var skip = stage.Ask<RewardSkipGGuide>(reply => RequestWeb.RequestSkipGuide(reply));

        var option = stage.Ask<TXConfigSheet>(reply => RequestWeb.RequestGetWithdrawConfig(reply)).commonconfig[0];
        var verdict = stage.Ask<WithDrawal>(SAccount.withDrawal, $"&WithDrawalType=1&WithDrawalID={option.id}");
        Assert.Equal(true, verdict.success);
        var state = stage.Ask<TX_Olready>(reply => RequestWeb.RequestGetUserDataWithDraw(reply));
        // The envelope, the video and the skipped guide add up, and the withdrawal takes its
        // amount times 100: an amount of 3 would cost 300 Red.
        Assert.Equal(2000 + video.Red.ToInt() + skip.Red.ToInt() - option.amount.ToInt() * 100, state.Red);
        Assert.Equal(Nickname, Assert.Single(stage.Ask<GetTXData>(SAccount.getTXData).all!).nickname);

        // The login on the next day brings the video count back to its starting value, while the
        // Red and the spent diamonds carry over.
        peer.Clock.Advance(TimeSpan.FromDays(1));
        RequestWeb.RequestGetUserDataRepeat();
        stage.Tick();
        Assert.Equal(start.RewardRedCount, Global.rewardRedCount);
        Assert.Equal(start.Diamond.ToInt() - 30, CurrencyManager.Inst.Dia);
        Assert.Equal((state.Red.ToInt(), 0), (CurrencyManager.Inst.Red, CurrencyManager.Inst.PoxRed));

        // Checked last, so that the log of the whole journey is covered, including the second
        // login.
        string[] secrets =
        [
            ClientStoredServerData.TokenID, Global.HttpDESKEY, RequestWeb.skey, WXLoginInfoBD.Access_token!,
            AliRiskControlAndIdentification.aliWtoken, ProjectIDUtil.ProjectID.m_wxAppSecret,
        ];
        Assert.DoesNotContain(stage.Log, line => secrets.Any(line.Text.Contains));
    });

    [Fact]
    public Task A_save_goes_up_and_comes_down_and_the_qr_picture_arrives() => Run(static (stage, _) =>
    {
        Register(stage);
        Global.userData.cUserData = new CUserData { gMainTaskProgress = 1, plantStates = [PlantState.finish] };
        DataSaveUtil.SetLoginTime();
        // Kept as text, because the save object is replaced below and the download has to be
        // compared with what was sent.
        var uploaded = JsonReaderUtil.DataToJson(Global.userData.cUserData);
        DataSaveUtil.SaveGameData();
        stage.Tick();

        // Putting an empty save in place first means that a match can only come from the download.
        Global.userData.cUserData = new CUserData();
        DataSaveUtil.GetGameData();
        stage.WaitUntil(DataSaveUtil.HaveData);
        Assert.Equal(uploaded, JsonReaderUtil.DataToJson(Global.userData.cUserData));

        HttpManager.Inst.StartInitErWeiMa();
        stage.WaitUntil(() => Global.isReady);
        Assert.NotNull(Texture.Decode(File.ReadAllBytes(Paths.ShareImagePath)));
    });

    [Fact]
    public Task A_lost_reply_costs_once_but_two_equal_requests_cost_twice() => Run(static (stage, peer) =>
    {
        var coins = Register(stage).Diamond.ToInt();
        var sends = 0;
        // The request is really sent before the first reply is thrown away, so the server has
        // already booked it when the client tries again. The var pattern matches any reply and
        // serves only to name it, so each send is counted.
        stage.Host.Network.Intercept = async (_, send) =>
            await send() is var reply && ++sends == 1 ? throw new HttpRequestException("The reply was lost.") : reply;
        for (var purchase = 1; purchase <= 2; purchase++)
        {
            stage.Ask<NormalGetDiamond>(SAccount.normalGetRes, "&Opt=1&ResType=1&Num=10");
            // The balance falls by 10 and then by 20 in all. The resend is not charged again, but
            // the second purchase is, although its query is the same.
            Assert.Equal(coins - 10 * purchase, peer.Server.FindBalances(ClientStoredServerData.UserID)!.Diamond);
        }

        // Two sends for the first purchase, whose reply was lost, and one for the second.
        Assert.Equal(3, sends);
    });

    [Fact]
    public Task A_wrong_token_is_refused_with_a_tip() => Run(static (stage, _) =>
    {
        Register(stage);
        // Changed after registering, so the user id is still valid and only the token is wrong.
        ClientStoredServerData.TokenID = "somebody else's";
        string? refusal = null;
        RequestWeb.RequestGetUserData(_ => Assert.Fail("The login went through."), args => refusal = args?.DataMsg);
        stage.Tick();
        Assert.Equal(Assert.Single(Client.Tips()), refusal);
    });

    /// <summary>
    /// Goes online, loads the game configuration, signs in and stores the id and token, in that
    /// order, because the final request identifies the player by them. The sheet returned is the
    /// one from that final request, not from the sign-in.
    /// </summary>
    private static UserInfoSheet Register(Stage stage)
    {
        Client.GoOnline();
        Global.gameConfig = stage.Ask<GameConfigSheet>(reply => RequestWeb.RequestGameConfig(args => reply(args!)));
        Assert.IsType<ViewParamsList>(Global.gameConfig.cOpenUI);
        AliRiskControlAndIdentification.InitAliSDK();
        var sheet = stage.Ask<UserInfoSheet>(reply =>
        {
            // LoginWx takes the callback before ShowAuthronzeMsg hands in the code that starts the
            // requests. The code has three parts separated by dots; Base64Url text contains no
            // dot, so the nickname cannot break it up.
            WXLogin.Inst.LoginWx(reply);
            WXLogin.Inst.ShowAuthronzeMsg(
                $"local.{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(Nickname))}.{Base64Url.EncodeToString("pw"u8)}");
        });
        ClientStoredServerData.UserID = sheet.UserID.ToSelfString();
        ClientStoredServerData.TokenID = sheet.TokenID.ToSelfString();
        return stage.Ask<UserInfoSheet>(reply => RequestWeb.RequestGetUserData(reply));
    }

    private static RewardVideoCheckBack WatchVideo(Stage stage, sEventType type)
    {
        (RewardAd.id, RewardAd.adSource, RewardAd.videoID) = (MD5Encrypt.Md5("video"), "local", "1");
        RequestWeb.RewardVideoFirst();
        // The skey arrives only after RewardVideoFirst and is part of the check request below, so
        // sending that too early would leave it out.
        stage.WaitUntil(() => RequestWeb.skey != "");
        RequestWeb.RewardVideoOnClick();
        RequestWeb.RewardVideoOnReward();
        stage.Tick();
        Assert.Empty(Client.Tips());
        return stage.Ask<RewardVideoCheckBack>(
            SAccount.rewardVideoCheck,
            $"&Type={type}&ADSource=local&Time={TimeUtil.GetTimeStamp()}&key={RewardAd.id}&VideoID=1"
            + $"&skey={RequestWeb.skey}&sign={KeySettings.Current.Sign}",
            needHead: true);
    }

    /// <summary>
    /// The server is disposed before the folder, since using declarations are released in reverse
    /// order, so its data directory exists as long as it runs. Server and clock are handed through
    /// Stage.Run as an argument, which lets the test bodies stay static.
    /// </summary>
    private static async Task Run(Action<Stage, (LocalServer Server, FakeTimeProvider Clock)> body)
    {
        using var folder = new TempFolder();
        var clock = HeadlessHost.NewClock();
        await using var server = await LocalServer.StartAsync(new ServerOptions { DataDir = folder.Path, Clock = clock });
        Stage.Run((server, clock), body, $$$"""{"web":{"server":"{{{server.Address}}}"}}""");
    }
}
