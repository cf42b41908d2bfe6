using MoxGame.Internal;

namespace MoxGame.UI;

/// <summary>Base of the internal build's screens, which show the port of its HTTP server when it has one.</summary>
public abstract class InternalViewBase : ViewBase
{
    protected override void InitChild()
    {
        Util["portObj/Text"].SetText("端口号:" + ProjectIDUtil.ProjectID.InternalPort);
        Util["portObj"].Go.Active = InternalBuild.HasWebServer;
    }
}
