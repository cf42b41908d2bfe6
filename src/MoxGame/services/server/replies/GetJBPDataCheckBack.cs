namespace MoxGame;

/// <summary>The player's chip collection (JBP), and which of its periods were renewed.</summary>
public sealed class GetJBPDataCheckBack : DataBase
{
    public ChipData[]? PieceData;
    public UpdatePieceData[]? UpdatePiece;
}
