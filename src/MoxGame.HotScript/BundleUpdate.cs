using MoxGame;
using MoxGame.Peltrix;

namespace Vandrel.HotGame;

/// <summary>
/// Brings the bundles of the cache folder up to the server's version list, showing it on the launcher, before the
/// game loads from them. A failure stops there with what failed; the next start fetches what is still missing.
/// </summary>
public static class BundleUpdate
{
    public const string FailedText = "更新资源失败，请重新启动后再试";

    public static void Run(Action done)
    {
        var launcher = Scenes.Find(InitScriptRuntime.SceneName)?.GetComponent<InitScriptRuntime>()?.hotScriptViewUtil;
        var check = new SingleResUpdateCheck();
        check.Check(
            "",
            done,
            (received, total) =>
            {
                launcher?.m_updateSlider?.Value = total == 0 ? 1 : received / (float)total;
                launcher?.m_updateSliderText?.Value =
                    "更新资源 " + FileDownLoad.GetLength(received) + " / " + FileDownLoad.GetLength(total);
            },
            check.DisUpdateListener,
            why =>
            {
                Log.E(why);
                launcher?.failed = true;
                launcher?.m_updateSliderText?.Value = FailedText;
            });
    }
}
