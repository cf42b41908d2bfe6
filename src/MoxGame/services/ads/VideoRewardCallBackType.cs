// PENDING
namespace MoxGame;

public enum VideoRewardCallBackType { LuckyWheel, DailyBonus, Common, Guide, Stall_Up, XFC, UnlockLand }
