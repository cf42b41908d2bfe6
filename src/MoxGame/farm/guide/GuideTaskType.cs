// PENDING
namespace MoxGame;

/// <summary>
/// Values count up from 0, so inserting a name renumbers those after it.
/// </summary>
public enum GuideTaskType
{
    PlantPlant,
    CatchBatterFly,
    CollectHoney,
    PlayTurnTable,
    ClockUp,
}
