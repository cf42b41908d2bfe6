namespace MoxGame;

/// <summary>The latest withdrawals (TX) of all players.</summary>
public sealed class GetTXData : DataBase
{
    public QuanFuTiXianData[]? all;
}
