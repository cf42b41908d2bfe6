namespace MoxGame;

/// <summary>What a line of a pop-up's content is.</summary>
public enum LinkType
{
    Text,
    HyperLink,
    Image,
    FreezeTime,
}

/// <summary>One line of a pop-up's content.</summary>
public sealed class HyperLinkData
{
    public LinkType linkType;

    /// <summary>Plain text; a label and an address joined by "###" in either order; or a picture's address.</summary>
    public string msgTex = "";

    /// <summary>The address that a link's row split off the text.</summary>
    public string? url = "";
}
