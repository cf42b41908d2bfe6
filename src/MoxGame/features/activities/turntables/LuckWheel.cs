namespace MoxGame;

/// <summary>A wheel together with the reward that it hands over when it stops.</summary>
public sealed class LuckWheel(Transform wheel)
{
    public RewardVideoCheckBack rewardVideoCheckBackData = new();
    public Action<RewardVideoCheckBack>? CompleteFun;

    private readonly LuckWheelObj turnTable = new(wheel);

    public bool IsSpinning => turnTable.CurState != LuckWheelObj.State.None;

    public void StartMove(int index, int count, float randomAngle)
    {
        // A spin that was refused or abandoned has left its listener behind; a second one would pay twice.
        turnTable.OnFinish -= CallBackFun;
        turnTable.OnFinish += CallBackFun;
        turnTable.OnStart(index, count, randomAngle);
    }

    public void CallBackFun() => CompleteFun?.Invoke(rewardVideoCheckBackData);

    public void SetTurnTableObjCurrentState(LuckWheelObj.State state) => turnTable.CurState = state;

    public void ResetTurnTableObjRotate() => turnTable.ResetRotate();

    public float GetAcceleateTime() => turnTable.AcceleateTime;

    public void SetAcceleateTime(float seconds) => turnTable.AcceleateTime = seconds;

    public float GetMinTime() => turnTable.MinTime;

    public void SetMinTime(float seconds) => turnTable.MinTime = seconds;

    public float GetRotate_Coefficient() => turnTable.K;

    public void SetRotate_Coefficient(float k) => turnTable.K = k;

    public float GetRotate_DailyTime() => turnTable.DailyStop;

    public void SetRotate_DailyTime(float seconds) => turnTable.DailyStop = seconds;

    public void ClearData() => turnTable.ClearData();
}
