namespace MoxGame;

/// <summary>The game's keys in the key-value store.</summary>
public static class DataKeys
{
    public const string TASK_PROGRESS = "TASKPROGRESS";
    public const string PERMISSION = "ANDROIDPERMISSION";

    /// <summary>When the phone-state permission was last asked for, in Unix seconds.</summary>
    public const string GETAP = "ANDROIDPERMISSIONGETTIME";

    /// <summary>The privacy agreement: 1 agreed, 2 not.</summary>
    public const string GETPriv = "GETPriv";

    public const string INTERNAL_NAME = "INTERNALNAME";

    /// <summary>The user id of the player whose save is in <see cref="Paths.DataPath"/>.</summary>
    public const string SAVE_OWNER = "saveOwner";
}
