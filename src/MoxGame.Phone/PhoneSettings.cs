namespace MoxGame.Phone;

/// <summary>The section <c>phone</c> of the settings.</summary>
public sealed class PhoneSettings
{
    /// <summary>How long a rewarded video must be watched.</summary>
    public float VideoSeconds { get; init; } = 5;

    /// <summary>When false, no ad ever loads.</summary>
    public bool AdsFill { get; init; } = true;

    /// <summary>The pause between two visits of the floating red envelope.</summary>
    public float EnvelopeIntervalSeconds { get; init; } = 180;

    public float EnvelopeStaySeconds { get; init; } = 20;

    /// <summary>The distribution channel; when empty, the game keeps its own.</summary>
    public string Channel { get; init; } = "";

    /// <summary>The id of the player who invited this one, if anyone did.</summary>
    public string ParentChannel { get; init; } = "";

    public int ApiLevel { get; init; } = 28;

    /// <summary>Signs the video checks. The server has a setting of the same name.</summary>
    public string RiskControlKey { get; init; } = "";

    /// <summary>The scene object that receives the analytics OAID.</summary>
    public string LaunchObject { get; init; } = "LaunchGame";
}
