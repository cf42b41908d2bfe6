namespace MoxGame;

/// <summary>Base of the ad listeners. The phone calls them on its own threads; they act on the main one.</summary>
public abstract class AdListener(string interfaceName) : JavaProxy(interfaceName)
{
    /// <summary>Reports the event unless the flag says that this ad's click has been reported.</summary>
    protected static void ReportFirstClick(ref bool isReported, sEventType click)
    {
        if (!isReported)
        {
            isReported = true;
            RewardUtil.SendUserEventType(click, true);
        }
    }
}
