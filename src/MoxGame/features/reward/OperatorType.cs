// PENDING
namespace MoxGame;

public enum OperatorType
{
    Add,
    Reduce,
}
