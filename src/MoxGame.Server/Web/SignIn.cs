namespace MoxGame.Server;

/// <summary>Who signs in, and from which address.</summary>
internal readonly record struct SignIn(string OpenId, string Nickname, string Address);
