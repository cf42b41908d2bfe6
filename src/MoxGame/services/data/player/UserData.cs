namespace MoxGame;

/// <summary>The player: the server's record and the progress kept on this device.</summary>
public sealed class UserData : CData
{
    public int level = 1;

    /// <summary>Replaced by every login reply.</summary>
    public UserInfoSheet sUserData = new();

    /// <summary>Replaced by the local or the cloud save while the game loads.</summary>
    public CUserData cUserData = new();
}
