namespace MoxGame.Data;

/// <summary>The channel through which this copy of the app was distributed.</summary>
public static class ChanelsData
{
    /// <summary>The project identity's channel, until the phone reports one.</summary>
    public static string channel
    {
        get => field ??= ProjectIDUtil.ProjectID.channel;
        set;
    }

    /// <summary>The parent channel: whoever invited this player.</summary>
    public static string channelFatherid { get; set; } = "-1";
}
