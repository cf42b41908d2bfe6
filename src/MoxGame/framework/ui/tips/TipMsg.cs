/*
 * Holds the player-facing messages and the display times of tips as constants. Texts with numbered
 * placeholders are format strings, so they must be formatted with matching arguments before they
 * are shown. Constants defined through another one take their wording from it.
 */
namespace MoxGame;

/// <summary>The fixed texts that the player is shown.</summary>
public static class TipMsg
{
    /// <summary>Seconds for which a tip floats.</summary>
    public const float ShowTime = 2.5f;

    /// <summary>Seconds for which a tip about a fault floats, which the player must have time to read.</summary>
    public const float WarningTime = 4;

    public const string Red = "红包";
    public const string Diamond = "金币";
    public const string Exp = "经验";
    /// <summary>
    /// The placeholder takes the name of the data that failed to synchronise.
    /// </summary>
    public const string NOT_Success = "{0}数据同步失败";
    public const string LoginFalse = "登陆失败";
    public const string LoginFalse1 = LoginFalse;
    public const string Today_AutoLogin = "登陆超时，已为您自动重新登陆";
    public const string Not_Network = "请检查您的设备是否链接网络";
    public const string Not_Network1 = Not_Network;
    public const string NetworkError = "获取游戏数据失败，请检查网络后重试";
    public const string QuitMsg = "再点一次就能退出游戏";
    public const string QuitMsg1 = QuitMsg;
    /// <summary>
    /// Says that an advert is still loading and a retry may help, unlike Not_AD_Today, which
    /// reports the daily limit.
    /// </summary>
    public const string Not_AD = "广告加载中，请稍后再试";
    public const string Not_AD1 = Not_AD;
    public const string Not_AD_Today = "今日激励视频观看次数已达上限";
    public const string shareNotReady = "分享还未准备好，请稍后再试";
    public const string shareNotReady1 = shareNotReady;
    public const string LV = "LV.{0}";
    public const string LV1 = LV;
    public const string LuckyWheelCount = "今日剩余次数: {0}";
    public const string InputError = "输入错误，请重新输入";
    /// <summary>
    /// Argument 0 is the length in days of the renewed reward, argument 1 the number of starting
    /// chips given in exchange.
    /// </summary>
    public const string RefreshChip1 = "{0}天的奖励已更新，历史奖励碎片自动兑换为{1}个初始碎片奖励。集齐碎片，获得大奖";
    /// <summary>
    /// All the days come before all the chip counts: argument 0 pairs with 2, and 1 with 3.
    /// </summary>
    public const string RefreshChip2 =
        "{0}天、{1}天的奖励已更新，历史奖励碎片自动兑换为{2}、{3}个初始碎片奖励。集齐碎片，获得大奖";
    /// <summary>
    /// Follows the same order with three pairs: 0 with 3, 1 with 4, and 2 with 5.
    /// </summary>
    public const string RefreshChip3 =
        "{0}天、{1}天、{2}天的奖励已更新，历史奖励碎片自动兑换为{3}、{4}、{5}个初始碎片奖励。集齐碎片，获得大奖";
    /// <summary>
    /// Takes no arguments: the days 3, 7, 15 and 30 and their chips 2, 4, 8 and 20 are written out,
    /// so a change in those amounts must be made here too.
    /// </summary>
    public const string RefreshChip4 =
        "3天、7天、15天、30天的奖励已更新，历史奖励碎片分别自动兑换为2、4、8、20个初始碎片奖励。集齐碎片，获得大奖";
    public const string Not_CollectMoney = "当日{0}元的提现次数已用完";
    public const string Not_Money = "红包数量不足以提现";
    /// <summary>
    /// The threshold of 200 is part of the wording and doesn't follow any setting.
    /// </summary>
    public const string TJHC_Not_Enough = "您尚未满200，无法提现";
    public const string User_Unlock_Plant = "恭喜解锁了新的作物";
    public const string User_Unlock_PlantFull = "恭喜解锁了所有的作物";
    public const string User_Unlock_Food = "恭喜您解锁了新的土地";
    public const string FARM_LEVELUP = "恭喜您升级了农场设施";
    public const string Already_Mature = "您想要加速成长的作物已经成熟了";
    public const string NOT_Has_Growing = "还没有可以加速生长的作物哦";
    public const string NOT_Diamond = "加速失败，金币数量不够";
    public const string NOT_Diamond1 = NOT_Diamond;
    public const string NOT_Dia_LevelUP = "升级失败，金币数量不够";
    /// <summary>
    /// Refusal at the highest level, as against NOT_Dia_LevelUP, which is for too few coins.
    /// </summary>
    public const string NOT_Dia_LevelUPMan = "升级失败，已经到达最大等级";
    public const string Congratulations_Level = "恭喜您达到{0}级，解锁了新的土地";
    public const string Land_Full = "当前没有空余的土地";
    public const string Honey_NotReady = "蜂蜜还没有酿好";
    public const string FARM_NotUnlock = "农场未解锁，请点击可以开垦的土地";
    public const string Save_Failed = "进度无法保存：存储空间已满或不可写入";
    /// <summary>
    /// Tells the player that a copy was kept and the cloud save taken, so it fits only after both
    /// have happened.
    /// </summary>
    public const string Save_Damaged = "本地存档已损坏，已另存一份并改用云端存档";
}
