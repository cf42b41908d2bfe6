using Members = System.Collections.Generic.OrderedDictionary<string, object?>;

namespace MoxGame.Data;

/// <summary>Builds the identity JSON with which the query of every request begins.</summary>
public static class ServerDataParameters
{
    /// <summary>The four kinds of identity.</summary>
    public enum AppendParametersType
    {
        Login_LocalData,
        Login_NoLocalData,
        GameConfig_NoLocalData,
        UserID_Normally,
    }

    /// <summary>A registration takes the openid and the unionid as its data.</summary>
    public static string AppendParameters(AppendParametersType appendParametersType, params object?[] data) =>
        appendParametersType switch
        {
            AppendParametersType.Login_LocalData => GetLoginLocalData(),
            AppendParametersType.Login_NoLocalData => GetLoginNoLocalData(data[0] as string, data[1] as string),
            AppendParametersType.GameConfig_NoLocalData => GetGameConfigNoLocalData(),
            AppendParametersType.UserID_Normally => GetUserID_Normally(),
            _ => "",
        };

    /// <summary>The identity that nearly every request carries.</summary>
    public static string GetUserID_Normally()
    {
        var members = Session();
        members["channel"] = ChanelsData.channel;
        return ToQueryValue(members);
    }

    /// <summary>The identity of the very first configuration request, with the channel as a pair of its own.</summary>
    public static string GetGameConfigNoLocalData() => $"{ToQueryValue(Session())}&channel={ChanelsData.channel}";

    /// <summary>The identity of a login with stored ids.</summary>
    public static string GetLoginLocalData()
    {
        var members = StoredIds();
        members["channel"] = ChanelsData.channel;
        return ToQueryValue(RegisterAndGetCustomField(members));
    }

    /// <summary>The identity of a registration.</summary>
    public static string GetLoginNoLocalData(string? openid, string? unionid) =>
        ToQueryValue(RegisterAndGetCustomField(new Members
        {
            ["openid"] = openid,
            ["unionid"] = unionid,
            ["access_token"] = WXLoginInfoBD.Access_token,
            ["refresh_token"] = WXLoginInfoBD.Refresh_token,
            ["OS"] = 1,
            ["promoter"] = 0,
            ["channel"] = ChanelsData.channel,
            ["deviceno"] = EquipmentParametersData.Imei1,
            ["imei1"] = MD5Encrypt.Md5(EquipmentParametersData.Imei1),
            ["imei2"] = MD5Encrypt.Md5(EquipmentParametersData.Imei2),
            ["mac_ori"] = EquipmentParametersData.Mac,
            ["meid"] = EquipmentParametersData.Meid,
            ["Fatherid"] = ChanelsData.channelFatherid,
            ["clientFloatWindowPermission"] = Game2AsBridge.IsNeedRequestPermission(),
            ["nickname"] = WXLoginInfoBD.NickName,
            ["headurl"] = WXLoginInfoBD.WxHeadImgurl,
        }));

    private static Members StoredIds() => new()
    {
        ["UserID"] = ClientStoredServerData.UserID,
        ["TokenID"] = ClientStoredServerData.TokenID,
    };

    private static Members Session()
    {
        var members = StoredIds();
        members["game_ver"] = Global.version_Game;
        members["GameTime"] = TimeUtil.GetCSTTimeStamp().ToSelfString();
        return members;
    }

    private static Members RegisterAndGetCustomField(Members members)
    {
        members["imei1_ori"] = EquipmentParametersData.Imei1;
        members["imei2_ori"] = EquipmentParametersData.Imei2;
        members["mac"] = EquipmentParametersData.Mac;
        members["op_ver"] = Device.SystemDescription.Split('/')[0];
        members["game_ver"] = Global.version_Game;
        members["session"] = "zzz";
        members["device_model"] = Device.Model;
        members["device"] = Device.Name;
        if (Global.gameConfig.cRegisterAliyunRiskOpen.ToInt() == 1)
        {
            members["deviceToken"] = AliRiskControlAndIdentification.Inst?.GetAliSessionR() ?? "";
        }

        members["oaid"] = EquipmentParametersData.Oaid;
        return members;
    }

    // The query is cut at these three characters before anything reads it as JSON, and a nickname may hold them.
    private static string ToQueryValue(Members members) =>
        JsonReaderUtil.Escape(JsonReaderUtil.DataToJson(members), static character => character is '&' or '=' or '?');
}
