using System.Text.Json;
using System.Text.Json.Serialization;

namespace MoxGame;

/// <summary>The switches and rates by which the server steers the game.</summary>
public sealed class GameConfigSheet : DataBase
{
    /// <summary>The message that comes with an app update.</summary>
    public object? msg;

    /// <summary>Seconds between two rewarded videos.</summary>
    public object? cVideoCD;

    public object? cFarmBannerRate;
    public object? cNormalSellInterADRate;

    /// <summary>The threshold of the full-screen ad rule.</summary>
    public object? cSuperSellInterADRate;

    /// <summary>1 offers an app update in place of the login.</summary>
    public object? success;

    public object? apk_url;
    public object? reward_ad_button_cycletime;
    public Dictionary<string, object?> cGrowTime = [];

    /// <summary>1 has the video check signed by risk control.</summary>
    public object? aliyun_protected_open;

    public object? cShareOpen;

    /// <summary>How many banners in ten go to the top.</summary>
    public object? cTopBannerRate;

    public object? cUnValidTopBannerRate;

    /// <summary>1 adds the risk-control device token to a login.</summary>
    public object? cRegisterAliyunRiskOpen;

    public object? cPrivacyOpen;
    public object? cShareUrl;

    /// <summary>A <see cref="ViewParamsList"/>, or its text when the server sends it enciphered.</summary>
    [JsonConverter(typeof(OpenListConverter))]
    public object? cOpenUI;

    /// <summary>The least seconds between two loads of a rewarded video.</summary>
    public object? cCustomerInv;

    public object? cPlantClickDiamondValue;

    private sealed class OpenListConverter : LooseValueConverter
    {
        public override object? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.StartObject
                ? JsonSerializer.Deserialize<ViewParamsList>(ref reader, options)
                : base.Read(ref reader, type, options);
    }
}
