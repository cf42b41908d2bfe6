namespace MoxGame.Server;

/// <summary>A player's balances, named as in the login reply. <paramref name="TJHC"/> is the windfall.</summary>
public sealed record PlayerBalances(int Red, int Diamond, int Exp, int TJHC, int PotRed, int TxPotRed);
