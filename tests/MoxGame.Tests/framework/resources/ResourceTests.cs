/*
 * Pins the reading of bundled tables and prefabs, and how global choices and settings redirect it.
 * Missing resources yield null and a log line, whereas a load type without a loader throws. The
 * later tests set the static Global values before the first read that depends on them.
 */
namespace MoxGame.Tests;

public class ResourceTests
{
    [Fact]
    public void Every_simulation_table_parses_as_its_record() => Stage.Run(static _ =>
    {
        Assert.IsType<ViewParamsList>(Read<GameConfigSheet>(Paths.Simulation_GameConfig).cOpenUI);
        Assert.NotNull(Read<UserInfoSheet>(Paths.Simulation_UserInfoSheet).TokenID);
        Assert.NotNull(Read<NormalGetRed>(Paths.Simulation_NormalGetRed).RedMoney);
        Assert.NotNull(Read<RewardVideoCheckBack>(Paths.Simulation_RewardVideoCheck).RewardRedCount);
        Assert.Equal(4, Read<RewardVideoCheckBack>(Paths.Simulation_RewardVideoCheckGuideGaoJi).PieceData?.Length);
        Assert.Equal(4, Read<GetJBPDataCheckBack>(Paths.Simulation_GetJBPDataCheckBack).PieceData?.Length);
        // The usage table must list the same option ids as the withdrawal configuration, in the
        // same order.
        Assert.Equal(
            Read<TXConfigSheet>(Paths.Simulation_GetWithdrawConfig).commonconfig.Select(option => option.id),
            Read<TX_Olready>(Paths.Simulation_GetWithdrawUseData).TXData!.Select(option => option.id));
        // This table can be read only with customKey; the next line shows that the default way
        // gives null.
        Assert.NotEmpty(Read<DataBase>(Paths.Simulation_Pop, customKey: true).popUpContent!.buttonList!);
        Assert.Null(ReadConfigurationTable.ConfigurationTable2Json<DataBase>(Paths.Simulation_Pop));

        static T Read<T>(string name, bool customKey = false) where T : class =>
            Assert.IsType<T>(ReadConfigurationTable.ConfigurationTable2Json<T>(name, customKey));
    });

    [Fact]
    public void What_is_missing_is_logged_and_yields_nothing() => Stage.Run(static stage =>
    {
        Assert.Null(LoadManager.Inst.LoadPrefabAndInstantiate("Nowhere"));
        Assert.Null(LoadManager.Inst.LoadAll<TextAsset>("Nowhere"));
        Assert.Null(ReadConfigurationTable.ConfigurationTable2Json<DataBase>("Nowhere"));
        // Only the first two lines are compared, so what the table reader logs for its own miss is
        // left open here.
        Assert.Equal(
            ["当前路径下未找到对应资源，路径：Nowhere", "未找到对应路径：Nowhere"], stage.Log.Take(2).Select(line => line.Text));
    });

    [Fact]
    public void The_load_type_without_a_loader_fails_by_name() => Stage.Run(static _ =>
    {
        Global.loadType = LoadType.DateBase;
        var error = Assert.Throws<InvalidSettingException>(() => LoadManager.Inst.LoadPrefab("Any"));
        // The message must name the chosen load type, so that a wrong setting can be recognised
        // from the error.
        Assert.Contains("DateBase", error.Message);
    });

    [Theory]
    [InlineData("JSON")]
    [InlineData("ASSET")]
    public void Each_read_type_takes_the_banners_from_its_own_field(string type) => Stage.Run(type, static (_, type) =>
    {
        Global.readIDType = Enum.Parse<ReadIDType>(type);
        var identity = ProjectIDUtil.ProjectID;
        (type == "JSON" ? (Action)identity.bannerInfo.Clear : identity.bannerMap.Clear)();
        Assert.Equal("945669022", identity.GetbannerInfo()[BannerHeightType.Mid]);
    });

    /// <summary>
    /// Without settings, the develop type picks the default server, and the QR host follows it. A
    /// QR host of its own leaves the server alone and loses its trailing slash. A configured server
    /// replaces the default and carries the other services along.
    /// </summary>
    [Theory]
    [InlineData("Release", "{}", "http://127.0.0.1:7100", "http://127.0.0.1:7100")]
    [InlineData("NoNet", """{"web":{"qrCodeHost":"http://qr.test/"}}""", "http://127.0.0.1:7101", "http://qr.test")]
    [InlineData("Debug", """{"web":{"server":"http://farm.test:9"}}""", "http://farm.test:9", "http://farm.test:9")]
    public void One_setting_moves_the_server_and_its_services(string type, string settings, string server, string qr) =>
        Stage.Run((type, server, qr), static (_, expected) =>
        {
            Global.DevolopType = Enum.Parse<DevelopType>(expected.type);
            Assert.Equal(expected.server + "/DSA?verifyinfo=", SAccount.postUserInfo);
            Assert.Equal(expected.server + "/popup-assets/html/", ClientStoredServerData.ShareUrl);
            Assert.Equal(expected.qr, WebSettings.Current.QrCodeHost);
        }, settings);
}
