namespace MoxGame.Pack.HotUpdate;

/// <summary>What the hot-update outputs are made from besides the sources.</summary>
/// <param name="ScriptPath">The compiled hot script assembly.</param>
/// <param name="SigningKeyPath">The private key that signs it; made here when missing, and never committed.</param>
public sealed record HotUpdateInputs(string ScriptPath, string SigningKeyPath);
