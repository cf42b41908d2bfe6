using MoxGame.Internal;

namespace MoxGame.UI;

/// <summary>The login screen of the internal build.</summary>
[BindPrefab(InternalViewExtend.PATH)]
public class InternalView : InternalViewBase
{
    public override void Show(object? data) => InternalVersionUtil.ViewShow();

    protected override void InitChild()
    {
        base.InitChild();
        InternalVersionUtil.Init(
            Transform.Require<InputField>("Account"),
            Transform.Require<Button>("LoginBtn"),
            Transform.Require<Button>("RegisterBtn"));
    }
}
