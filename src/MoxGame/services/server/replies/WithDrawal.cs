namespace MoxGame;

/// <summary>The verdict on a withdrawal.</summary>
public sealed class WithDrawal : DataBase
{
    public object? msg;

    /// <summary>A boolean, or the text of one.</summary>
    public object? success;
}
