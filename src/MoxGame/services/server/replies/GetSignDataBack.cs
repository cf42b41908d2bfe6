namespace MoxGame;

/// <summary>The server's rules for a sign-in video.</summary>
public sealed class GetSignDataBack : DataBase
{
    public object? triggerEcpm;
    public object? DailyVideoCount;
    public object? ruleRateWeight;
}
