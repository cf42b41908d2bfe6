namespace MoxGame;

/// <summary>The withdrawal (TX) options.</summary>
public sealed class TXConfigSheet : DataBase
{
    public TXConfigSheetDatas[] commonconfig = [];
    public object?[]? olreadytx;
    public object? checkingid;

    /// <summary>Puts the options into their display order.</summary>
    public void CompareTo() => Utils.CompareTo(commonconfig);
}
