// PENDING
namespace MoxGame.UI;

public sealed class AddRedEnvelopeView : ViewBase
{
    /// <summary>
    /// Both action and clickInfo may be null, so check before use.
    /// </summary>
    public struct AddRed
    {
        public sEventType type;
        public Action? action;
        public SceneObject? clickInfo;
    }
}
