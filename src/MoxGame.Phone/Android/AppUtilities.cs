namespace MoxGame.Phone;

/// <summary>The app's utilities class.</summary>
internal sealed class AppUtilities
{
    /// <summary>Minimises the window, and has the game report the time played so far.</summary>
    public void goBackground()
    {
        JavaRuntime.SendMessage(SimulatedPhone.MessageReceiver, "GetRe", "");
        App.Host.Minimize();
    }
}
