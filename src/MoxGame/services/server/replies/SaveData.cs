namespace MoxGame;

/// <summary>The reply to an upload of the save.</summary>
public sealed class SaveData : DataBase
{
    public object? id;
}
