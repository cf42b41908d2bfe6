namespace MoxGame;

/// <summary>The shape of the tutorial's mask. Only the circle unlocks the guide button.</summary>
public enum GuidMaskType
{
    Circle,
    Box,
}
