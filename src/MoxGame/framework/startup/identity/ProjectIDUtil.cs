namespace MoxGame;

/// <summary>Loads the project identity on first use and keeps it.</summary>
public static class ProjectIDUtil
{
    private const string AssetPath = "Data/ID/SettingIDCfg";

    private static ProjectID? m_ProjectID;

    public static ProjectID ProjectID => GetProjectID();

    /// <exception cref="InvalidDataException">There is no identity; nothing works without one.</exception>
    public static ProjectID GetProjectID() => m_ProjectID ??= WithConfiguredServer(
        LoadData() ?? throw new InvalidDataException($"The project identity \"{AssetPath}\" cannot be read."));

    public static ProjectID? LoadData() => Global.readIDType switch
    {
        ReadIDType.ASSET => LoadAssetData(),
        ReadIDType.JSON => LoadConfigData(),
        _ => null,
    };

    public static void InitID() => LoadData();

    public static ProjectID? LoadAssetData() => LoadManager.Inst.Load<ProjectID>(AssetPath);

    public static ProjectID? LoadConfigData() =>
        LoadManager.Inst.Load<TextAsset>(AssetPath) is { } stored ? ProjectID.Decipher(stored.Text) : null;

    private static ProjectID WithConfiguredServer(ProjectID identity)
    {
        if (WebSettings.Current.Server is { Length: > 0 } server)
        {
            identity.DebugUri = identity.ReleaseUri = server.TrimEnd('/') + "/";
        }

        return identity;
    }
}
