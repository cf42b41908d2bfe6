namespace MoxGame;

/// <summary>The kinds of guide task. The save holds their numbers.</summary>
public enum GuideTaskType
{
    PlantPlant,
    CatchBatterFly,
    CollectHoney,
    PlayTurnTable,
    ClockUp,
}
