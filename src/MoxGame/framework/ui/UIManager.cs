// PENDING
namespace MoxGame;

public sealed class UIManager : NormalSingleton<UIManager>
{
    public void ShowTip(string tipMsg, float fadeTime) => Log.I(tipMsg);
}
