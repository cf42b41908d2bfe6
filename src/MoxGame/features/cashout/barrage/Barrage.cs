namespace MoxGame;

/// <summary>One line that scrolls across the farm from right to left.</summary>
public sealed class Barrage : Component
{
    public Text? Msg;

    /// <summary>Units for each fixed step.</summary>
    public float Speed = 0.1f;

    public bool isStartMove;

    /// <summary>The lane that the line holds while it runs.</summary>
    private Transform? StartPos;

    private float endpos;

    public bool isUsed => StartPos is not null;

    public void Init(string nickname, int amount, Transform lane, float endX)
    {
        (StartPos, endpos, isStartMove) = (lane, endX, true);
        Transform.LocalPosition = lane.LocalPosition;
        Msg?.Value = $"{nickname}提现了{amount.ToMoney(true, Money.FenPerYuan)}";
        Object.Show();
    }

    // Fixed steps and frames do not keep pace, so a line that moved only in whole steps would judder.
    protected override void OnFrame()
    {
        if (!isStartMove)
        {
            return;
        }

        Transform.LocalPosition -= new Vector2(Speed * Time.Delta / Time.FixedDelta, 0);
        if (Transform.LocalPosition.X <= endpos)
        {
            Object.Hide();
        }
    }

    protected override void OnDisable()
    {
        if (StartPos is not { } lane)
        {
            return;
        }

        (StartPos, isStartMove) = (null, false);
        BarrageMachine.Inst?.FreeLane(lane);
    }

    protected override void OnEnable()
    {
        // A line that was stopped by the farm being hidden must not come back with it, frozen in mid-air.
        if (!isUsed)
        {
            Object.Hide();
        }
    }
}
