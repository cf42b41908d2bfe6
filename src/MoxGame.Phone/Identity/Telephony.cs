namespace MoxGame.Phone;

/// <summary>The telephony service of a phone with two SIM slots.</summary>
internal sealed class Telephony
{
    public string? getMeid(int slot) => slot == 0 ? DeviceIds.Meid : null;

    public string getImei(int slot) => DeviceIds.Imei(slot);

    public string getDeviceId(int slot) => getImei(slot);
}
