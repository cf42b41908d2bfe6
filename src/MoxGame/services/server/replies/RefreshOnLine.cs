namespace MoxGame;

/// <summary>The empty reply to the online-time report.</summary>
public sealed class RefreshOnLine : DataBase;
