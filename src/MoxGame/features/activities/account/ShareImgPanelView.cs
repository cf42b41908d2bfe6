namespace MoxGame.UI;

/// <summary>The share card. Every showing captures it into the file that its two buttons send.</summary>
[BindPrefab(ShareImgPanelViewExtend.PATH)]
public sealed class ShareImgPanelView : ViewBase
{
    private Transform sharePanel => Util["GameObject/Panel"].RectTrans;

    private RawImage headRawImg => sharePanel.Require<RawImage>("iconbg (1)/icon/HeadImg");

    private RawImage ewmRawImg => sharePanel.Require<RawImage>("ErWeiMa/ErWeiMaImg");

    private Text texName => sharePanel.Require<Text>("NickName");

    public override void Show(object? data) => InitShareImg(data as UserInfoView.DataSend_ShareImgPanelView? ?? new());

    protected override void InitChild()
    {
        Util["Close"].AddButtonClick(
            static () => UIManager.Inst.HideView(ShareImgPanelViewExtend.PATH), UIAduio.CloseBtn);
        Util["GameObject/Panel (1)/ShareHybtn"].AddButtonClick(WXLogin.Inst.OnClickShareHY);
        Util["GameObject/Panel (1)/SharePyqbtn"].AddButtonClick(WXLogin.Inst.OnClickSharePYQ);
    }

    private void InitShareImg(UserInfoView.DataSend_ShareImgPanelView card)
    {
        // The template has a placeholder beneath each picture, which shows while the texture is missing.
        headRawImg.Texture = card.HeadImg;
        ewmRawImg.Texture = card.EWMImg;
        texName.Value = card.WxNickName ?? "";
        StartRoutine(new ShareUtil().getScreenTexture(sharePanel, "onMobileSavedScreen", isAlone: true));
    }
}
