/*
 * Passes each device id straight through to the key-value store under a fixed key and holds no
 * copy in memory. ServerDataParameters reads the ids from here for its login JSON, so they must be
 * set before that is built. Renaming a key loses what was stored under it.
 */
namespace MoxGame.Data;

/// <summary>The device's ids as the phone last reported them; empty while unknown.</summary>
public static class EquipmentParametersData
{
    public static string Oaid
    {
        get => KeyValueStore.GetString("oaid");
        set => KeyValueStore.SetString("oaid", value);
    }

    public static string Meid
    {
        get => KeyValueStore.GetString("meid");
        set => KeyValueStore.SetString("meid", value);
    }

    public static string Imei1
    {
        get => KeyValueStore.GetString("imei1");
        set => KeyValueStore.SetString("imei1", value);
    }

    public static string Imei2
    {
        get => KeyValueStore.GetString("imei2");
        set => KeyValueStore.SetString("imei2", value);
    }

    public static string Mac
    {
        get => KeyValueStore.GetString("mac");
        set => KeyValueStore.SetString("mac", value);
    }
}
