namespace MoxGame;

/// <summary>Says whether the chip of one period has been renewed.</summary>
public sealed class UpdatePieceData
{
    public object? PieceDataUpdated;
    public object? category;
}
