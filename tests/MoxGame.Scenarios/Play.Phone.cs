namespace MoxGame.Testing;

// What a player does on the phone's own sheets and ads.
public sealed partial class Play
{
    /// <summary>Presses the login button and, where the phone asks for consent, gives it under the nickname.</summary>
    public void SignIn(string nickname = Nickname, string password = Password)
    {
        WaitUntil(() => IsShown("WeiXInLogin"), what: "the login button");
        Tap("WeiXInLogin");
        if (Global.RequestWeb && !Global.FreeLogin)
        {
            WaitFor("Phone/SignIn");
            Find("Phone/SignIn/Sheet/Nickname").Require<InputField>().Value = nickname;
            Find("Phone/SignIn/Sheet/Password").Require<InputField>().Value = password;
            Tap("Phone/SignIn/Sheet/Allow");
        }
    }

    /// <summary>Watches the coming rewarded video to its end, and waits for the server's check.</summary>
    public void WatchVideo() => CloseVideoAt("Phone/Video/Rewarded");

    /// <summary>Closes the rewarded video before its end.</summary>
    public void AbandonVideo() => CloseVideoAt("Phone/Video");

    private void CloseVideoAt(string cue)
    {
        WaitFor(cue);
        Tap("Phone/Video/Close");
        Settle();
    }
}
