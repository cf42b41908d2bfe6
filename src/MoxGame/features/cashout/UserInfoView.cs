// PENDING
namespace MoxGame.UI;

/// <summary>
/// A view that only declares a value record for two optional textures and a nickname.
/// </summary>
public sealed class UserInfoView : ViewBase
{
    public readonly record struct DataSend_ShareImgPanelView(Texture? HeadImg, Texture? EWMImg, string? NickName);
}
