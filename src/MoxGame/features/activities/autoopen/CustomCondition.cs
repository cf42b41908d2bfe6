/*
 * Decides whether a server-written condition holds for the player. GetValue looks up the left
 * operand by name, GetCustomizeCondition joins it with the operator and the right operand into one
 * text, and GetResult has an empty DataTable compute that text. ViewParams.customCallBack asks for
 * the result when a conditional view has its turn.
 */
using System.Data;

namespace MoxGame;

/// <summary>A comparison of one of the player's values, such as <c>Red &gt;= 3000</c>.</summary>
public sealed class CustomCondition
{
    /// <summary>The name of the value.</summary>
    public string customCondition1 = "";

    /// <summary>
    /// Joined without spaces, so an operator that is a word must bring its own.
    /// </summary>
    public string customOperator = "";

    /// <summary>The right operand, which may go on with AND, OR and NOT.</summary>
    public string customCondition2 = "";

    public static object? GetValue(string name)
    {
        var player = Global.userData.sUserData;
        // Names must match exactly, case included. A new name needs a case here; until then it is
        // logged and gives null.
        return name switch
        {
            "RewardRedCount" => player.RewardRedCount,
            "CommonRedCount" => player.CommonRedCount,
            "CommonExpCount" => player.CommonExpCount,
            "CommonDiamondCount" => player.CommonDiamondCount,
            "Diamond" => player.Diamond,
            "Exp" => player.Exp,
            "Red" => player.Red,
            "TxRed" => player.TxRed,
            "LuckyWheelCount" => player.LuckyWheelCount,
            "LandCount" => player.LandCount,
            "NewUserCount" => player.NewUserCount,
            "Valid" => player.Valid,
            "ShareUserCount" => player.ShareUserCount,
            "TJHC" => player.TJHC,
            "RiskLevel" => player.RiskLevel,
            "quality" => player.quality,
            "InterStatus" => player.InterStatus,
            "BannerStatus" => player.BannerStatus,
            "checkJbpTjhcShowUser" => player.checkJbpTjhcShowUser,
            "checkPotShowUser" => player.checkPotShowUser,
            "PotRed" => player.PotRed,
            "TxPotRed" => player.TxPotRed,
            "ContinueSignDay" => player.ContinueSignDay,
            "IsGetFirstDayReward" => player.IsGetFirstDayReward,
            "Adult" => player.Adult,
            "checkFloatWindowShow" => player.checkFloatWindowShow,
            "todayLogined" => Global.userData.cUserData.todayLogined,
            _ => ReportUnknown(name),
        };
    }

    public string GetCustomizeCondition()
    {
        // With Red at 3500, the operator ">=" and the right operand "3000", the text is
        // "3500>=3000", which computes to true.
        var expression = GetValue(customCondition1).ToSelfString() + customOperator + customCondition2;
        DebugExtend.LogE(expression, "页面配置数据：：： 获取运行表达式：：； ");
        return expression;
    }

    /// <summary>A condition that cannot be evaluated, or is no comparison, does not hold.</summary>
    public bool GetResult()
    {
        try
        {
            using var dt = new DataTable();
            // Only a boolean true passes. An expression that yields a number, such as "3500+1",
            // counts as not holding.
            return dt.Compute(GetCustomizeCondition(), "") is true;
        }
        catch (Exception error) when (error is DataException or ArithmeticException or FormatException
            or InvalidCastException or ArgumentException)
        {
            Log.E("An auto-open condition cannot be evaluated: " + error.Message);
            return false;
        }
    }

    private static object? ReportUnknown(string name)
    {
        Log.E($"该参数里面在case里未找到，请添加新的case ****** *{name}* ");
        return null;
    }
}
