// PENDING
namespace MoxGame.Engine;

/// <summary>Lets other projects import the namespace until the engine's first type arrives.</summary>
internal static class EngineNamespace;
