namespace MoxGame;

/// <summary>Reads the enciphered tables that stand in for the server's replies.</summary>
public static class ReadConfigurationTable
{
    /// <summary>The table's record; nothing when it is missing or cannot be deciphered.</summary>
    public static T? ConfigurationTable2Json<T>(string tableName, bool isNeedCustomDeskey = false) where T : class
    {
        var stored = "";
        LoadManager.Inst.LoadConfig(tableName, text => stored = text);
        var key = isNeedCustomDeskey ? KeySettings.Current.DesCustomKey : Global.KEY;
        var json = stored.EncryptionData(EncryptionType.DES, key);
        return string.IsNullOrEmpty(json) ? null : JsonReaderUtil.JsonToData<T>(json);
    }
}
