namespace MoxGame;

/// <summary>The cloud save: the line of the save file, as it was uploaded.</summary>
public sealed class GUserData : DataBase
{
    public object? gameData;

    /// <summary>The same from an older server, as the <see cref="HttpAdapter"/> names it.</summary>
    public object? datas;
}
