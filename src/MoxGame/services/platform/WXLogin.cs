// PENDING
namespace MoxGame;

public sealed class WXLogin : ComponentSingletonAutoAdd<WXLogin>
{
    public void OnClickGetAccessToken()
    {
    }
}
