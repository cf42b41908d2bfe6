/*
 * Gives the ad layer its starting values and hands the SDK start to GromoreAsApi. SetCustomData
 * turns numeric levels into words in the dictionary GromoreID shares, then requests a video, which
 * RewardAd skips while its load gate is shut. Nothing here keeps state of its own.
 */
namespace MoxGame;

/// <summary>Starts the ad SDK and keeps the values that describe the player to it.</summary>
public sealed class GromoreInit
{
    public static void SetCustomData(
        int quaVal, int riskVal, string? customfield1, string? customfield2, string? customfield3)
    {
        // An unlisted quality becomes empty text, whereas an unlisted risk falls back to "low".
        GromoreID.customData["quality"] = quaVal switch { 0 => "low", 1 => "middle", 2 => "high", _ => "" };
        GromoreID.customData["riskLevel"] =
            riskVal switch { 1 => "middle", 2 => "middlehigh", 3 => "high", _ => "low" };
        StoreIfFilled("customfield1", customfield1);
        StoreIfFilled("customfield2", customfield2);
        StoreIfFilled("customfield3", customfield3);
        Log.I(customfield3 + customfield2 + customfield1 + "自定义的参数");
        RewardAd.loadVideo(false);
    }

    public static void SetChannelTopOn()
    {
        var channel = Global.userData.sUserData.Channel.ToSelfString();
        if (channel.Length > 0 && channel != ChanelsData.channel)
        {
            Log.I("设置TOPON渠道为" + channel);
        }
    }

    /// <param name="qd">The distribution channel (QuDao).</param>
    public void Init(string qd) => GromoreAsApi.initSDK(qd);

    /// <summary>
    /// A null or empty value leaves the key untouched, so a field from an earlier call stays.
    /// </summary>
    private static void StoreIfFilled(string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            GromoreID.customData[key] = value;
        }
    }
}
