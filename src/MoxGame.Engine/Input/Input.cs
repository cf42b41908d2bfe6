namespace MoxGame.Engine;

/// <summary>
/// The pointer and the keyboard. The host reports what happens; at the start of the next frame, before any component's
/// frame callback, it is passed to the UI. The mouse is the first and only touch.
/// </summary>
public static class Input
{
    private static readonly Queue<Report> Reports = new();
    private static readonly PointerRouter Pointer = new();
    private static readonly HashSet<Key> KeysPressed = [];
    private static double _lastPress = double.NegativeInfinity;

    private enum Kind
    {
        Move,
        Press,
        Release,
        Scroll,
        Key,
        Text,
        Composition,
    }

    public static Vector2 PointerPosition => Pointer.Position;

    /// <summary>The pointer went down in this frame.</summary>
    public static bool PointerPressed { get; private set; }

    /// <summary>The pointer came up in this frame.</summary>
    public static bool PointerReleased { get; private set; }

    /// <summary>The pointer is down, or came up in this frame.</summary>
    public static bool IsTouching => Pointer.IsDown || PointerReleased;

    /// <summary>
    /// Seconds since the pointer last went down. While a press is being handed out, the seconds before it: how long
    /// the finger had rested.
    /// </summary>
    public static double QuietSeconds => Time.UnscaledElapsed - _lastPress;

    /// <summary>The back key went down in this frame.</summary>
    public static bool BackPressed { get; private set; }

    /// <summary>The control that the latest press hit, or nothing when it hit none.</summary>
    public static SceneObject? Selected
    {
        get => field is { ActiveInHierarchy: true } ? field : null;
        set;
    }

    /// <summary>The key went down in this frame. For the back key, see <see cref="BackPressed"/>.</summary>
    public static bool WasPressed(Key key) => KeysPressed.Contains(key);

    public static void MovePointer(Vector2 position) => Reports.Enqueue(new Report(Kind.Move, position));

    /// <summary>The pointer left the window.</summary>
    public static void RemovePointer() => MovePointer(PointerRouter.Nowhere);

    public static void Press(Vector2 position) => Reports.Enqueue(new Report(Kind.Press, position));

    public static void Release(Vector2 position) => Reports.Enqueue(new Report(Kind.Release, position));

    public static void Scroll(float notches) => Reports.Enqueue(new Report(Kind.Scroll, new Vector2(0, notches)));

    public static void PressKey(Key key) => Reports.Enqueue(new Report(Kind.Key, Key: key));

    public static void Type(string text) => Reports.Enqueue(new Report(Kind.Text, Text: text));

    public static void Compose(string text) => Reports.Enqueue(new Report(Kind.Composition, Text: text));

    internal static void Dispatch()
    {
        PointerPressed = PointerReleased = BackPressed = false;
        KeysPressed.Clear();

        // A press or release ends the frame's input, so that code which polls sees each one, however quick the click.
        while (!PointerPressed && !PointerReleased && Reports.TryDequeue(out var report))
        {
            FrameRate.NoteInput();
            Rest.NoteInput();
            try
            {
                Deliver(report);
            }
            catch (Exception error)
            {
                Logger.Exception(error);
            }
        }

        Pointer.UpdateHover();
    }

    private static void Deliver(Report report)
    {
        var keyboard = Selected?.GetComponent<IKeyboardHandler>();
        switch (report.Kind)
        {
            case Kind.Move:
                Pointer.Move(report.Position);
                break;
            case Kind.Press:
                PointerPressed = true;
                Pointer.Press(report.Position);
                _lastPress = Time.UnscaledElapsed;
                break;
            case Kind.Release:
                PointerReleased = true;
                Pointer.Release(report.Position);
                break;
            case Kind.Scroll:
                Pointer.Scroll(report.Position.Y);
                break;
            case Kind.Key when report.Key == Key.Back:
                BackPressed = true;
                break;
            case Kind.Key:
                KeysPressed.Add(report.Key);
                keyboard?.OnKey(report.Key);
                break;
            case Kind.Text:
                keyboard?.OnText(report.Text);
                break;
            case Kind.Composition:
                keyboard?.OnComposition(report.Text);
                break;
        }
    }

    private readonly record struct Report(Kind Kind, Vector2 Position = default, Key Key = default, string Text = "");
}
