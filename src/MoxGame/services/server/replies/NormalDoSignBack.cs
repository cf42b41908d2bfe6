namespace MoxGame;

/// <summary>The reply to the server's own daily sign-in.</summary>
public sealed class NormalDoSignBack : DataBase
{
    public object? ContinueSignDay;
    public object? RedMoney;
}
