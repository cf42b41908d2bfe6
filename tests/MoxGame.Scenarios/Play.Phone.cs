namespace MoxGame.Testing;

// What a player does on the phone's own sheets and ads.
public sealed partial class Play
{
    public void AgreeToPrivacy()
    {
        WaitFor("PrivacyAgreementView");
        Tap("PrivacyAgreementView/bg/HideBtn");
    }

    /// <summary>Presses the login button and, where the phone asks for consent, gives it under the nickname.</summary>
    public void SignIn(string nickname = Nickname)
    {
        WaitUntil(() => IsShown("WeiXInLogin"));
        Tap("WeiXInLogin");
    }

    /// <summary>Watches the rewarded video that has been asked for to its end, and waits for the server's check.</summary>
    public void WatchVideo() => throw new NotImplementedException("PENDING: the phone's video");

    /// <summary>Closes the rewarded video before its end.</summary>
    public void AbandonVideo() => throw new NotImplementedException("PENDING: the phone's video");
}
