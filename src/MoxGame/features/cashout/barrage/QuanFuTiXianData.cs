namespace MoxGame;

/// <summary>A withdrawal (TiXian) of any player on the server (QuanFu).</summary>
public sealed class QuanFuTiXianData
{
    public object? id;
    public object? nickname;
    public object? headurl;
    public object? userid;
    public object? optime;

    /// <summary>Hundredths of a yuan.</summary>
    public object? amount;

    public object? tx_type;
    public object? tx_id;
    public object? tx_status;
    public object? partner_trade_no;
    public object? needcheck;
}
