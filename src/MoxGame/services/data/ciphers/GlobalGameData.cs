namespace MoxGame;

/// <summary>The keys of local data.</summary>
public static class GlobalGameData
{
    public static string GetKEY(EncryptionType type) =>
        type == EncryptionType.AES ? KeySettings.Current.AesDataKey : KeySettings.Current.DesDataKey;
}
