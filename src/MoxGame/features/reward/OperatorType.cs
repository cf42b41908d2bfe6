namespace MoxGame;

/// <summary>The direction of a resource change. The server knows it by number.</summary>
public enum OperatorType
{
    Add,
    Reduce,
}
