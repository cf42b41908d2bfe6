namespace MoxGame;

/// <summary>
/// Where the logged-in player's save lies. The usual file belongs to whoever played here first, and anyone else gets
/// one beside it: a shared file would be loaded as the newcomer's farm, and uploaded over their cloud save.
/// </summary>
public static class SaveFile
{
    public static string Location => Owner.Length == 0 || Owner == ClientStoredServerData.UserID
        ? Paths.DataPath
        : Path.ChangeExtension(Paths.DataPath, $"{UserIdAsFileName}.json");

    private static string Owner => KeyValueStore.GetString(DataKeys.SAVE_OWNER);

    // The id is the server's text, which may hold anything.
    private static string UserIdAsFileName => MD5Encrypt.Md5(ClientStoredServerData.UserID).SubStr0_8();

    /// <summary>Gives the usual file to the logged-in player, unless it is somebody's already.</summary>
    public static void Claim()
    {
        if (Owner.Length == 0)
        {
            KeyValueStore.SetString(DataKeys.SAVE_OWNER, ClientStoredServerData.UserID);
        }
    }
}
