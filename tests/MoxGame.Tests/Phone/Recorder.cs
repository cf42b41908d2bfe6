/*
 * Puts a simulated phone in place of the real one, so that bridge calls can be tested without a
 * device. The constructor installs it, shows a background, and registers one proxy per listener
 * interface. The proxies append the method names they hear to one shared list, which Take joins
 * and empties. A test therefore creates a Recorder first, triggers bridge calls, and then reads
 * what was heard.
 */
using MoxGame.Phone;

namespace MoxGame.Tests.Phone;

/// <summary>Installs the phone without the game, and writes down what its listeners are told.</summary>
internal sealed class Recorder
{
    private const string Sdk = "com.bytedance.msdk.api.v2.ad.";

    private readonly List<string> _calls = [];

    public Recorder(Stage stage)
    {
        SimulatedPhone.Install();
        stage.Show("""<Image sprite="FarmBackground" />""");
        Game2AsBridge.GetPopWindowGameBridge()
            .CallStatic("setScriptCallBack", Hear("com.wuq.pw.popup.game.ScriptCallBack"));
        var activity = Game2AsBridge.getGameActInstance();
        activity.Call("setScriptCallBackReward", Hear(Sdk + "reward.GMRewardedAdListener"));
        activity.Call("setScriptCallBackInterstitial", Hear(Sdk + "interstitialFull.GMInterstitialFullAdListener"));
        activity.Call("setScriptCallBackBannerLoad", Hear(Sdk + "banner.GMBannerAdLoadCallback"));
        activity.Call("setScriptCallBackBanner", Hear(Sdk + "banner.GMBannerAdListener"));
        activity.Call("setScriptCallBackMyReward", Hear("com.qz.push2.MyRewardListener"));
        activity.Call("setScriptCallBackMyBanner", Hear("com.qz.push2.MyBannerListener"));
    }

    /// <summary>
    /// Read at the moment a listener is asked, so a test can change it after registration. The
    /// question itself is not written down.
    /// </summary>
    public bool IsShowLimit { get; set; }

    /// <summary>The calls since the last time, by name and separated by blanks.</summary>
    public string Take()
    {
        var calls = string.Join(' ', _calls);
        _calls.Clear();
        return calls;
    }

    private Proxy Hear(string interfaceName) => new(this, interfaceName);

    private sealed class Proxy(Recorder recorder, string interfaceName) : JavaProxy(interfaceName)
    {
        public override object? Invoke(string method, params object?[] args)
        {
            // Listeners must be called off the main thread; a callback on it fails the test here.
            Assert.False(MainThread.IsCurrent);
            if (method == "isShowLimit")
            {
                return recorder.IsShowLimit;
            }

            recorder._calls.Add(method);
            // isADLoad is recorded and answered with a boxed false, while the other recorded calls
            // return null.
            return method == "isADLoad" ? false : null;
        }
    }
}
