// PENDING
namespace MoxGame;

public sealed class AutoGuide
{
    /// <summary>
    /// GameView.InitChild calls this after registering its frame callbacks.
    /// </summary>
    public void Init() { }
}
