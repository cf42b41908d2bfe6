namespace MoxGame;

/// <summary>Fetches the withdrawals that scroll across the farm, at most once in <see cref="MaxTime"/>.</summary>
public sealed class BarrageMgr : NormalSingleton<BarrageMgr>
{
    /// <summary>Seconds between two fetches.</summary>
    public const float MaxTime = 30;

    private DateTimeOffset? lastTime;

    public void TryCreat()
    {
        Log.I("BNW 获取全服提现  TryCreat");
        if (lastTime is { } last && (Time.UtcNow - last).TotalSeconds < MaxTime)
        {
            return;
        }

        lastTime = Time.UtcNow;
        Log.I("BNW 获取全服提现");
        GetRecord();
    }

    public void GetRecord() => RequestWeb.RequestGetGetTXData(AllRecord);

    private static void AllRecord(HttpCallBackArgs args) => BarrageMachine.Inst?.Init(args.Json2T<GetTXData>());
}
