namespace MoxGame.Engine;

internal enum Callback
{
    Wake,
    Enable,
    Start,
    Frame,
    FixedStep,
    LateFrame,
    Disable,
    Destroy,
    Pause,
    Resume,
    Focus,
    Blur,
    Quit,
}

/// <summary>The running components, in the order in which they were enabled.</summary>
internal static class ComponentLoop
{
    private static readonly List<Component> Components = [];

    public static void Add(Component component)
    {
        if (!component.IsInLoop)
        {
            component.IsInLoop = true;
            Components.Add(component);
        }
    }

    /// <summary>Starts the components that have not had a frame yet, and drops those that no longer run.</summary>
    public static void StartNewcomers()
    {
        for (var i = 0; i < Components.Count; i++)
        {
            if (Components[i] is { IsRunning: true, HasStarted: false } newcomer)
            {
                newcomer.HasStarted = true;
                newcomer.Receive(Callback.Start);
            }
        }

        Components.RemoveAll(static component => !(component.IsInLoop = component.IsRunning));
    }

    public static void Send(Callback callback)
    {
        var needsStart = callback is Callback.Frame or Callback.FixedStep or Callback.LateFrame;
        for (int i = 0, count = Components.Count; i < count; i++)
        {
            var component = Components[i];
            if (component.IsRunning && (component.HasStarted || !needsStart))
            {
                component.Receive(callback);
            }
        }
    }
}
