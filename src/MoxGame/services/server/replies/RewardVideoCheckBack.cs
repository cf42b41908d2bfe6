namespace MoxGame;

/// <summary>What a rewarded video paid.</summary>
public sealed class RewardVideoCheckBack : DataBase
{
    public object? PotRed;
    public object? Red;
    public object? Exp;
    public object? Diamond;
    public object? TJHC;
    public object? Ae;
    public ChipData[]? PieceData;
    public UpdatePieceData[]? UpdatePiece;

    /// <summary>Videos left today.</summary>
    public object? RewardRedCount;

    /// <summary>Videos watched today.</summary>
    public object? DailyVideoCount;

    public object? Walkthrough;
}
