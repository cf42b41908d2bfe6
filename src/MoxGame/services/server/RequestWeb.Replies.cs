/*
 * Turns server replies into changes of the game's state. Each callback first has `Json2T` read the
 * reply as its own record; a null result ends the callback with nothing changed.
 * `RequestGetUserDataRepeat` and `RequsetNormalDoSign` pass their callbacks from here along with
 * the request.
 */
using System.Globalization;

namespace MoxGame;

public static partial class RequestWeb
{
    /// <summary>Takes the reply to a login behind the scenes.</summary>
    public static void InitGameConfigNoClientData(HttpCallBackArgs args)
    {
        if (args.Json2T<UserInfoSheet>() is not { } sheet)
        {
            return;
        }

        // The new sheet and both ids are stored before the exit check, so they stay replaced even
        // when that check ends the method. The steps after it, from the video load to the tip, are
        // then skipped.
        Global.userData.sUserData = sheet;
        ClientStoredServerData.UserID = sheet.UserID.ToSelfString();
        ClientStoredServerData.TokenID = sheet.TokenID.ToSelfString();
        if (DataBaseUtil.ContainsExit(sheet))
        {
            return;
        }

        RewardAd.loadVideo(false);
        Global.rewardRedCount = sheet.RewardRedCount.ToInt();
        // A time that doesn't parse keeps its earlier value instead of becoming zero.
        TimeUtil.currentServerTime = ToStamp(sheet.ServerTime) ?? TimeUtil.currentServerTime;
        TimeUtil.lastLoginTime = ToStamp(sheet.LastLoginTime) ?? TimeUtil.lastLoginTime;
        TimeUtil.loginTime = Time.Now;
        UIManager.Inst.ShowTip(TipMsg.Today_AutoLogin, TipMsg.ShowTime);
    }

    /// <summary>Credits the tutorial's first envelope without showing it.</summary>
    public static void Get2000(HttpCallBackArgs args)
    {
        if (args.Json2T<RequestGameGuide2000Back>() is { } envelope)
        {
            CurrencyManager.Inst.ChangeCurr(CurrType.Red, envelope.Red.ToInt(), refreshData: true);
        }
    }

    /// <summary>Credits a video's reds and coins without showing them.</summary>
    public static void Cb(HttpCallBackArgs args)
    {
        if (args.Json2T<RewardVideoCheckBack>() is { } reward)
        {
            CurrencyManager.Inst.ChangeCurr(CurrType.Red, reward.Red.ToInt(), refreshData: true);
            CurrencyManager.Inst.ChangeCurr(CurrType.Dia, reward.Diamond.ToInt(), refreshData: true);
            CurrencyManager.Inst.RefreshData();
        }
    }

    private static void RequsetNormalDoSignCallback(HttpCallBackArgs args)
    {
        if (args.Json2T<NormalDoSignBack>() is { } reward)
        {
            Log.I($"签到获得的奖励为 {reward.RedMoney} 签到的天数为 {reward.ContinueSignDay}");
            RewardUtil.ShowReward(reward, RewardType.SignRed);
        }
    }

    /// <summary>
    /// Parses whole numbers only, independent of the device's culture: "1700000000" gives
    /// 1700000000, while "12.5", an empty text or a number too large for a long gives null.
    /// </summary>
    private static long? ToStamp(object? value) =>
        long.TryParse(value.ToSelfString(), CultureInfo.InvariantCulture, out var seconds) ? seconds : null;
}
