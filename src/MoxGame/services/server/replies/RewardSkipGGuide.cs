namespace MoxGame;

/// <summary>The reds paid for skipping a tutorial video.</summary>
public sealed class RewardSkipGGuide : DataBase
{
    public object? Red;
}
