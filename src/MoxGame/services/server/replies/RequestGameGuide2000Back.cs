namespace MoxGame;

/// <summary>The tutorial's first red envelope.</summary>
public sealed class RequestGameGuide2000Back : DataBase
{
    public object? Red;
    public object? TxPotRed;
}
