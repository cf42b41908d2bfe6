namespace MoxGame;

/// <summary>The state of a plot's crop. Saves hold these numbers.</summary>
public enum PlantState
{
    none = 0,
    growing = 1,
    finish = 2,
    growingHalf = 3,
}
