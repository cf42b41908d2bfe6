// PENDING
namespace MoxGame;

public sealed class GuideController : ComponentSingleton<GuideController>
{
    /// <summary>Whether the main tutorial is finished.</summary>
    public static bool HasGuide => Global.userData.cUserData.gMainTaskProgress == 1;

    public void Init(int newUserCount) { }
}
