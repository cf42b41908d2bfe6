namespace MoxGame.Engine;

/// <summary>The keys and shortcuts that mean something to the game; the host maps real keys to them.</summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Paste,
    A,
    S,
    D,
}

/// <summary>Takes the keyboard while its object is the selected one.</summary>
public interface IKeyboardHandler
{
    void OnKey(Key key);

    void OnText(string text);

    /// <summary>The text that an input method is still composing; empty when it ends.</summary>
    void OnComposition(string text);
}
