using System.Buffers.Text;
using System.Text;

namespace MoxGame.Phone;

/// <summary>The consent sheet of the local sign-in. The code that it answers with is the nickname, encoded.</summary>
internal sealed class SignInSheet : Overlay
{
    private const string NicknameKey = "phone.nickname";

    private readonly InputField _nickname;

    public SignInSheet(Transform display)
        : base(display.Require("SignIn"))
    {
        _nickname = Root.Require<InputField>("Sheet/Nickname");
        _nickname.ValueChanged += _ => OfferConsent();
        OnTap("Sheet/Allow", Allow);
        OnTap("Sheet/Cancel", () => Answer("ReceiveAuthorizeErrorMsg", "The player cancelled."));
    }

    public void Show()
    {
        _nickname.Value = KeyValueStore.GetString(NicknameKey, _nickname.Value);
        OfferConsent();
        IsShown = true;
    }

    private void OfferConsent() =>
        Root.Require<Button>("Sheet/Allow").Interactable = !string.IsNullOrWhiteSpace(_nickname.Value);

    private void Allow()
    {
        var nickname = _nickname.Value.Trim();
        KeyValueStore.SetString(NicknameKey, nickname);
        Answer("ReceiveAuthorizeMsg", "local." + Base64Url.EncodeToString(Encoding.UTF8.GetBytes(nickname)));
    }

    private void Answer(string message, string argument)
    {
        Hide();
        JavaRuntime.SendMessage(SimulatedPhone.MessageReceiver, message, argument);
    }
}
