namespace MoxGame.Data;

/// <summary>The made-up identity of the internal test build.</summary>
public static class InternalVersionData
{
    /// <summary>A new id on every read.</summary>
    public static string Openid => GetID();

    /// <inheritdoc cref="Openid"/>
    public static string Unionid => GetID();

    public static string Oaid { get; set; } = "";

    public static string UserID { get; set; } = "";

    public static string UserName =>
        KeyValueStore.GetString(DataKeys.INTERNAL_NAME) is { Length: > 0 } stored ? stored : InternalName();

    public static string HeadUrl =>
        new Uri(new Uri(SAccount.BaseUrl), ProjectIDUtil.ProjectID.InternalHeadUri).AbsoluteUri;

    public static bool InternalMode => false;

    public static bool HasLocalData => !ClientStoredServerData.IsNotHaveClientData;

    public static string GetID()
    {
        // Checked first because GenaralId would throw on parsing an empty app id; the caller gets
        // an empty id instead.
        if (string.IsNullOrEmpty(ProjectIDUtil.ProjectID.gromoreAPPID))
        {
            UIManager.Inst.ShowTip("未配置 相关 gromoreAPPID ID", TipMsg.ShowTime);
            return "";
        }

        // The range drops the first 15 characters: an 18-digit number such as 2^58 leaves three,
        // followed by 32 hex digits.
        return GeneralNoHelper.GenaralId().ToSelfString()[15..] + Guid.NewGuid().ToString("N");
    }

    /// <summary>Makes a user name and stores it.</summary>
    public static string InternalName()
    {
        var name = $"{RandomText(2)}_{RandomText(6)}";
        DebugExtend.LogI(name, "内部版本用户名：");
        KeyValueStore.SetString(DataKeys.INTERNAL_NAME, name);
        return name;
    }

    private static string RandomText(int length) =>
        StringExtends.GetRandomString(length, "", useNum: true, useLow: true, useUpp: true, useSpe: false);
}
