using System.Security.Cryptography;

namespace MoxGame.Phone;

/// <summary>The phone's ids: random, and kept in the data folder, never this computer's own.</summary>
internal static class DeviceIds
{
    public static string Oaid => Keep("oaid", static () => Guid.NewGuid().ToString());

    public static string Meid => Keep("meid", static () => RandomNumberGenerator.GetHexString(14));

    /// <summary>The first byte marks the address as one that no manufacturer gave out.</summary>
    public static string Mac =>
        Keep("mac", static () => "02:" + BitConverter.ToString(RandomNumberGenerator.GetBytes(5)).Replace('-', ':'));

    public static string RiskSession =>
        Keep("riskSession", static () => Convert.ToBase64String(RandomNumberGenerator.GetBytes(16)));

    public static string Imei(int slot) =>
        Keep($"imei{slot}", static () => RandomNumberGenerator.GetString("0123456789", 15));

    private static string Keep(string name, Func<string> draw)
    {
        var key = "phone." + name;
        if (!KeyValueStore.HasKey(key))
        {
            KeyValueStore.SetString(key, draw());
        }

        return KeyValueStore.GetString(key);
    }
}
