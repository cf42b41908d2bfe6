namespace MoxGame;

/// <summary>The player's own withdrawals (TX).</summary>
public sealed class GetSelfTXData : DataBase
{
    public PersonalTiXianData[]? self;
}
