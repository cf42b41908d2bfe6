using MoxGame;
using MoxGame.Peltrix;

namespace Vandrel.HotGame;

/// <summary>The hot script's entry: puts its tip on screen and goes on into the game.</summary>
public static class ScriptMain
{
    public static void Main()
    {
        var holder = new SceneObject(nameof(HotTip));
        holder.KeepAcrossScenes();
        holder.Transform.Stretch();
        ScriptComponentBridge.appdomain!.AddComponent<HotTip>(holder);
        LaunchGame.LoadFirstScene();
    }
}
