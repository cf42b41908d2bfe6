// PENDING
namespace MoxGame.UI;

/// <summary>
/// Adds nothing to ViewBase but the prefab path bound here.
/// </summary>
[BindPrefab(GameViewExtend.PATH)]
public sealed class GameView : ViewBase;
