namespace MoxGame.Data;

/// <summary>What the server gave this client to keep between runs.</summary>
public static class ClientStoredServerData
{
    private const string TokenKey = "tokenID";

    public static string UserID
    {
        get => KeyValueStore.GetString("userID");
        set => KeyValueStore.SetString("userID", value);
    }

    /// <summary>The login token. One left in the plain store by an earlier version is moved on reading.</summary>
    public static string TokenID
    {
        get
        {
            if (KeyValueStore.HasKey(TokenKey))
            {
                TokenID = KeyValueStore.GetString(TokenKey);
            }

            return CredentialStore.Get(TokenKey) ?? "";
        }
        set
        {
            CredentialStore.Set(TokenKey, value);
            KeyValueStore.Delete(TokenKey);
        }
    }

    /// <summary>The share page. An empty address leaves the stored one as it is.</summary>
    public static string ShareUrl
    {
        get => KeyValueStore.GetString("shareUrl", WebSettings.Current.ShareHost + "/popup-assets/html/");
        set
        {
            if (!string.IsNullOrEmpty(value))
            {
                KeyValueStore.SetString("shareUrl", value);
            }
        }
    }

    public static bool IsNotHaveClientData => UserID.Length == 0 || TokenID.Length == 0;
}
