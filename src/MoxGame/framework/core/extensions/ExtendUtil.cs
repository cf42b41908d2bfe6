using System.Globalization;

namespace MoxGame;

/// <summary>Reads the loosely typed values of server records, and writes money and times for the player.</summary>
public static partial class ExtendUtil
{
    /// <summary>The value's text; empty for nothing. A float has seven significant digits.</summary>
    public static string ToSelfString(this object? obj) => obj is float single
        ? single.ToString("G7", CultureInfo.InvariantCulture)
        : Convert.ToString(obj, CultureInfo.InvariantCulture) ?? "";

    /// <summary>The whole number that the value's text spells, else 0: a fraction reads as 0.</summary>
    public static int ToInt(this object? obj) => obj switch
    {
        int number => number,
        _ => int.TryParse(obj.ToSelfString(), CultureInfo.InvariantCulture, out var parsed) ? parsed : 0,
    };

    /// <summary>The number that the value's text spells, else 0.</summary>
    public static float ToFloat(this object? obj) => obj switch
    {
        int number => number,
        _ => TryParseFloat(obj.ToSelfString(), out var parsed) ? parsed : 0,
    };

    /// <summary>An amount in yuan with at most two decimals; the ratio says how many units make one yuan.</summary>
    public static string ToMoney(this int value, bool ShowMonetaryUnit, float ConversionRatio) =>
        ToAddMoney(value, ShowMonetaryUnit, ConversionRatio);

    /// <inheritdoc cref="ToMoney(int, bool, float)"/>
    public static string ToMoney(this float value, bool ShowMonetaryUnit, float ConversionRatio) =>
        ToAddMoney(value, ShowMonetaryUnit, ConversionRatio);

    /// <inheritdoc cref="ToMoney(int, bool, float)"/>
    public static string ToMoney(this string? value, bool ShowMonetaryUnit, float ConversionRatio)
    {
        if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
        {
            return ToAddMoney(number, ShowMonetaryUnit, ConversionRatio);
        }

        Log.E($"转换错误，value 必须为数字 ，value{value}");
        return "";
    }

    /// <summary>Seconds as "05:07".</summary>
    public static string ToTime(this float value) =>
        FormattableString.Invariant($"{MathF.Floor(value / 60):00}:{MathF.Floor(value % 60):00}");

    public static string ToTimeMin_Sec(this float value) => value > 0 ? value.ToTime() : "";

    private static string ToAddMoney(double value, bool showUnit, float ratio)
    {
        var yuan = (int)Math.Round(value) / ratio;
        var text = yuan.ToString("F2", CultureInfo.InvariantCulture).TrimEnd('0').TrimEnd('.');
        return showUnit ? text + "元" : text;
    }

    private static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
