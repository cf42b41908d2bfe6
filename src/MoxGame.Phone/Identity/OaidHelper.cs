namespace MoxGame.Phone;

/// <summary>The plug-in that looks up the advertising id.</summary>
internal sealed class OaidHelper
{
    private const int ResultFollows = 1008614;

    public OaidHelper inst() => this;

    public int GetDeviceID(GameActivity activity, string objectName, string method)
    {
        JavaRuntime.SendMessage(objectName, method, DeviceIds.Oaid);
        return ResultFollows;
    }
}
