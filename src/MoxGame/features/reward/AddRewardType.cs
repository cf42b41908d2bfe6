// PENDING
namespace MoxGame;

public enum AddRewardType
{
    Exp,
    Diamond,
}
