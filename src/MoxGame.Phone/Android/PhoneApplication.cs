namespace MoxGame.Phone;

/// <summary>The app's application class, which also serves as the application context.</summary>
internal sealed class PhoneApplication(PhoneSettings settings)
{
    public string GetC() => settings.Channel;

    public string GetFather() => settings.ParentChannel;

    public void GetOaid() => JavaRuntime.SendMessage(settings.LaunchObject, "GetUMOaid", DeviceIds.Oaid);

    public void InitGroMoreSdk(GameActivity activity, string channel, string appId, string appName, bool logs)
    {
        if (logs)
        {
            Logger.Info($"Phone: ads started for {appName} ({appId}) on the channel {channel}.");
        }
    }

    public string GetSessionR() => DeviceIds.RiskSession;

    /// <summary>Analytics events go no further than the log.</summary>
    public void EventSend(GameActivity activity, string id, string key, string value) =>
        Logger.Info($"Phone: event {id}, {key}={value}.");

    public bool GetB() => false;
}
