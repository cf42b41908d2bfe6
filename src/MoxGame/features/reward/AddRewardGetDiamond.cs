namespace MoxGame;

/// <summary>A grant of coins or experience that the server has accepted.</summary>
public sealed class AddRewardGetDiamond
{
    public AddRewardType addRewardType;
    public int addExp;
    public int addDiamond;
    public Vector2 startPos;
}
