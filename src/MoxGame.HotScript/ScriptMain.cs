using MoxGame;
using MoxGame.Peltrix;

namespace Vandrel.HotGame;

/// <summary>The hot script's entry: puts its tip on screen, brings the bundles up to date when in use, and goes on into the game.</summary>
public static class ScriptMain
{
    public static void Main()
    {
        var holder = new SceneObject(nameof(HotTip));
        holder.KeepAcrossScenes();
        holder.Transform.Stretch();
        ScriptComponentBridge.appdomain!.AddComponent<HotTip>(holder);
        if (Global.loadType == LoadType.ABRes)
        {
            BundleUpdate.Run(LaunchGame.LoadFirstScene);
        }
        else
        {
            LaunchGame.LoadFirstScene();
        }
    }
}
