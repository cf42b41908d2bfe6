// PENDING
namespace MoxGame;

/// <summary>A pop-up that the server attaches to a reply.</summary>
public sealed class PopUpData
{
    public string? title;
    public List<ServerData>? contentList;
    public List<ServerData>? buttonList;
    public string? freezeTime;

    /// <summary>One line or one button.</summary>
    public sealed class ServerData
    {
        public string? type;
        public string? content;
    }
}
