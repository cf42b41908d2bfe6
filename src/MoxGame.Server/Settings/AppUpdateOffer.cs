namespace MoxGame.Server;

/// <summary>A package offered to every older app. Its address may be relative to the server's.</summary>
public sealed record AppUpdateOffer(string Version, string Address, string Message);
