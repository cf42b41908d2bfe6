namespace MoxGame;

/// <summary>Sends the server's withdrawals across the farm, one after another. Its children are its lines.</summary>
public sealed class BarrageMachine : ComponentSingleton<BarrageMachine>
{
    /// <summary>Seconds between two lines.</summary>
    public int CreatTime = 3;

    /// <summary>The template of a line.</summary>
    public Template? barr;

    /// <summary>The starting points of all lanes, for the template to set.</summary>
    public Transform[] Lanes = [];

    /// <summary>A line ends at this point's local x.</summary>
    public Transform? EndPos;

    /// <summary>The lanes that are free.</summary>
    private readonly List<Transform> StartPos = [];

    private readonly List<Barrage> lines = [];
    private GetTXData? getTXData;
    private bool StartCraet;

    /// <summary>Seconds since the last line.</summary>
    private float Nowtime;

    /// <summary>Seconds waited with nothing to show.</summary>
    private float GetTime;

    /// <summary>The index of the next record.</summary>
    private int CreatTimes;

    public void Init(GetTXData? data) => (getTXData, CreatTimes, StartCraet) = (data, 0, true);

    public void CreatAbout(bool isOn) => StartCraet = isOn;

    public void StopMoveAndCreat() => SetRunning(false);

    public void MoveAndCreat() => SetRunning(true);

    /// <summary>Starts a line, if a lane is free. The amount is in hundredths of a yuan.</summary>
    public void CreatBarrage(string nickname, int amount)
    {
        if (barr is null || EndPos is null || RandNum() is not { } lane)
        {
            return;
        }

        if (lines.Find(static each => !each.isUsed) is not { } line)
        {
            line = barr.Instantiate(Transform).Require<Barrage>();
            lines.Add(line);
        }

        line.Init(nickname, amount, lane, EndPos.LocalPosition.X);
    }

    /// <summary>Takes one of the free lanes at random. Taking the last one pauses creation.</summary>
    public Transform? RandNum()
    {
        if (StartPos.Count == 0)
        {
            return null;
        }

        var lane = StartPos[RandomSystemUtil.RandomSeedNormally(0, StartPos.Count - 1)];
        StartPos.Remove(lane);
        StartCraet &= StartPos.Count > 0;
        return lane;
    }

    internal void FreeLane(Transform lane)
    {
        StartPos.Add(lane);
        StartCraet = true;
    }

    protected override void OnWake()
    {
        base.OnWake();
        StartPos.AddRange(Lanes);
    }

    protected override void OnFrame()
    {
        if (!StartCraet)
        {
            return;
        }

        if (getTXData?.all is not { Length: > 0 } records)
        {
            WaitForRecords();
        }
        else if (Nowtime < CreatTime)
        {
            Nowtime += Time.Delta;
        }
        else
        {
            ShowNext(records);
        }
    }

    private void WaitForRecords()
    {
        if (GetTime < BarrageMgr.MaxTime)
        {
            GetTime += Time.Delta;
            return;
        }

        GetTime = 0;
        BarrageMgr.Inst.TryCreat();
    }

    private void ShowNext(QuanFuTiXianData[] records)
    {
        var record = records[CreatTimes];
        (Nowtime, CreatTimes) = (0, (CreatTimes + 1) % records.Length);
        CreatBarrage(record.nickname.ToSelfString(), record.amount.ToInt());
        if (CreatTimes == 0)
        {
            BarrageMgr.Inst.TryCreat();
        }
    }

    private void SetRunning(bool isRunning)
    {
        StartCraet = isRunning;
        lines.ForEach(line => line.isStartMove = isRunning && line.isUsed);
    }
}
