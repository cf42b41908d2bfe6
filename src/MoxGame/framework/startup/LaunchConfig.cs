namespace MoxGame;

/// <summary>Holds the launch configuration, which the section <c>launch</c> of the settings gives.</summary>
public sealed class LaunchConfig : Component
{
    public GameConfig gameConfig => field ??= Settings.Section<GameConfig>("launch");
}
