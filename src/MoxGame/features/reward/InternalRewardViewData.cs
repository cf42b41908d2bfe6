namespace MoxGame;

/// <summary>Places the banner of the internal build's reward view, which never moves out of its way.</summary>
public sealed class InternalRewardViewData
{
    public void ShowAD(InternalRewardData data, params object?[] args)
    {
        var view = data.viewBase;
        var (y, bg) = (view.m_UISourcePos.Y, view.m_UIParentRectTrans);
        switch (data.bannerType)
        {
            case BannerType.LongOrMid:
                ADMgr.PlayBannerWithLongORMid(out _, out view.bannerPosBase, isMove: false, y, bg, args);
                break;
            case BannerType.Mid:
                ADMgr.SwitchBannerWithMid(out _, out view.bannerPosBase, isMove: false, y, bg, args);
                break;
            case BannerType.Long:
                ADMgr.SwitchBannerWithLong(out _, out view.bannerPosBase, isMove: false, y, bg, args);
                break;
        }
    }

    /// <summary>A view, and the banner that it wants.</summary>
    public record struct InternalRewardData(ViewBase viewBase, BannerType bannerType);
}
