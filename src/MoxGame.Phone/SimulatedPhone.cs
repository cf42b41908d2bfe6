// PENDING
namespace MoxGame.Phone;

public sealed class SimulatedPhone
{
    public static SimulatedPhone Install() => new();
}
