namespace MoxGame.Peltrix;

/// <summary>Owner of the script domain and host of the hot-update routines and downloads; made on first use.</summary>
public class ScriptComponentBridge : ComponentSingletonAutoAdd<ScriptComponentBridge>
{
}
