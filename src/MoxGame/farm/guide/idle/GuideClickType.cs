namespace MoxGame;

/// <summary>What an idle hint can point at.</summary>
public enum GuideClickType
{
    ButterFlyClick,
    PlantClick,
    BeeClick,
    UnlockLandClick,
    TurnTableClick,
}
