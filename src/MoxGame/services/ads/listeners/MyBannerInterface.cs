namespace MoxGame;

/// <summary>Hears from the app's phone side that a banner is on screen.</summary>
public sealed class MyBannerInterface() : AdListener("com.qz.push2.MyBannerListener")
{
    public void showAD() => MainThread.Post(static () =>
    {
        Log.I("关闭关闭变成true==============111111111111111111");
        BannerMgr.BannerIsShow = true;
        RewardUtil.SendUserEventType(sEventType.OnBannerAdShow, true);
        BannerAd.thisADisClick = false;
    });
}
