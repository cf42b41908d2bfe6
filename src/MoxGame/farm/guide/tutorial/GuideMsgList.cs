namespace MoxGame;

/// <summary>The table of the tutorial's tips.</summary>
public sealed class GuideMsgList
{
    public List<GuideMsg> msgs = [];
}

/// <summary>The tip that is shown after a step has run, and so describes the next tap.</summary>
public sealed class GuideMsg
{
    public int msgTipID;

    /// <summary>The words, an underscore, and the number of a <see cref="GuideView.Position"/>.</summary>
    public string tipDescription = "";
}
