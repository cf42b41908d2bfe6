using System.Buffers.Text;
using System.Text;

namespace MoxGame.Phone;

/// <summary>
/// The consent sheet of the local sign-in. The code that it answers with is the nickname and the password, encoded;
/// the game brings it back with the account service's words when the password was refused.
/// </summary>
internal sealed class SignInSheet : Overlay
{
    private const string NicknameKey = "phone.nickname";

    private readonly InputField _nickname;
    private readonly InputField _password;
    private readonly Text _refusal;

    public SignInSheet(Transform display)
        : base(display.Require("SignIn"))
    {
        _nickname = Root.Require<InputField>("Sheet/Nickname");
        _password = Root.Require<InputField>("Sheet/Password");
        _refusal = Root.Require<Text>("Sheet/Refusal");
        _nickname.ValueChanged += _ => OfferConsent();
        _password.ValueChanged += _ => OfferConsent();
        OnTap("Sheet/Allow", Allow);
        OnTap("Sheet/Cancel", () => Answer("ReceiveAuthorizeErrorMsg", "The player cancelled."));
    }

    /// <param name="refusal">Why the last answer was turned away; the password is then asked for again.</param>
    public void Show(string refusal = "")
    {
        _nickname.Value = KeyValueStore.GetString(NicknameKey, _nickname.Value);
        _password.Value = "";
        _refusal.Value = refusal;
        OfferConsent();
        IsShown = true;
    }

    private void OfferConsent() => Root.Require<Button>("Sheet/Allow").Interactable =
        !string.IsNullOrWhiteSpace(_nickname.Value) && _password.Value.Length > 0;

    private void Allow()
    {
        var nickname = _nickname.Value.Trim();
        KeyValueStore.SetString(NicknameKey, nickname);
        Answer("ReceiveAuthorizeMsg", $"local.{Encode(nickname)}.{Encode(_password.Value)}");
    }

    private static string Encode(string text) => Base64Url.EncodeToString(Encoding.UTF8.GetBytes(text));

    private void Answer(string message, string argument)
    {
        _password.Value = "";
        Hide();
        JavaRuntime.SendMessage(SimulatedPhone.MessageReceiver, message, argument);
    }
}
