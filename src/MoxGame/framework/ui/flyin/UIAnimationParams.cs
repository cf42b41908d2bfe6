namespace MoxGame;

/// <summary>One burst of a fly-in: its currency, its counter's world position and its number of icons.</summary>
public record struct UIAnimationParams(
    UICurrencyCollect.CollectType collectType, Vector2 startPos, Vector2 target, int maxCount);
