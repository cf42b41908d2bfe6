namespace MoxGame;

/// <summary>One chip as the server sends it.</summary>
public sealed record ChipData
{
    public object? id;

    /// <summary>Seconds left of the chip's period.</summary>
    public object? restTime;

    public object? timeLimit;

    /// <summary>The period: "3day", "7day", "15day" or "30day".</summary>
    public object? category;

    public object? url;
    public object? content;
    public object? title;
    public object? pieces;
    public object? piecesMax;
    public object? PieceDataUpdated;

    /// <summary>The prize in yuan.</summary>
    public object? amount;

    /// <summary>The time left as of the last pull, in days rounded up, as in "3天".</summary>
    public string DaysLeft() => TimeUtil.parseTimeDays(Math.Max(restTime.ToInt(), 0).ToSelfString(), out _);
}
