// PENDING
namespace MoxGame;

/// <summary>One chip as the server sends it.</summary>
public sealed class ChipData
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
}
