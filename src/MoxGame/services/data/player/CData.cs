namespace MoxGame;

/// <summary>The base of the game's own data records.</summary>
public abstract class CData;
