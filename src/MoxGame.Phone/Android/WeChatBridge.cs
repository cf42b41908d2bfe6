/*
 * Passes sign-in and sharing on to their sheets, and signs data for risk control. Sign-in and
 * signing return nothing: their results reach the game as messages to the receiver object.
 */
using System.Security.Cryptography;
using System.Text;

namespace MoxGame.Phone;

/// <summary>The class behind sign-in, sharing and risk control.</summary>
internal sealed class WeChatBridge(SignInSheet signIn, ShareSheet share, string riskControlKey)
{
    private const string CircleScene = "1";

    public string getMacAddress() => DeviceIds.Mac;

    public void regToWx(GameActivity activity) => Logger.Info("Phone: the local account service is ready.");

    public void AuthronizeWX() => signIn.Show();

    /// <summary>Asks again, saying why the last sign-in was refused.</summary>
    public void AuthronizeWX(string refusal) => signIn.Show(refusal);

    /// <summary>
    /// Scene "1" titles the sheet for the circle, any other value for a friend.
    /// </summary>
    public void SharePic(string scene, string path) => share.Show(toCircle: scene == CircleScene, path);

    public void Initsdk(GameActivity activity) => Logger.Info("Phone: risk control started.");

    /// <summary>
    /// Answers through GetToken with the HMAC-SHA256 of the bytes as 64 lowercase hex digits, keyed
    /// by the UTF-8 bytes of riskControlKey.
    /// </summary>
    public void vmpSign(byte[] bytes)
    {
        var signature = HMACSHA256.HashData(Encoding.UTF8.GetBytes(riskControlKey), bytes);
        JavaRuntime.SendMessage(SimulatedPhone.MessageReceiver, "GetToken", Convert.ToHexStringLower(signature));
    }
}
