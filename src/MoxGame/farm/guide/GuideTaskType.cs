// PENDING
namespace MoxGame;

public enum GuideTaskType
{
}
