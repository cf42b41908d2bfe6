using System.Reflection;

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

    // The same, each only of the components whose class has something to do at that call of every frame: most have
    // nothing, and calling them all three times a frame is a large part of an idle frame.
    private static readonly List<Component> OnFrame = [];
    private static readonly List<Component> OnFixedStep = [];
    private static readonly List<Component> OnLateFrame = [];

    private static readonly Dictionary<Type, (bool Frame, bool FixedStep, bool LateFrame)> Overrides = [];

    // Since the last start: whether a component began to run, and whether one stopped.
    private static bool _hasNewcomers;
    private static bool _mayHaveLeavers;

    /// <summary>A component began to run: it is started before its next frame, and listed once.</summary>
    public static void Add(Component component)
    {
        _hasNewcomers = true;
        if (!component.IsInLoop)
        {
            component.IsInLoop = true;
            Components.Add(component);
            var (frame, fixedStep, lateFrame) = OverridesOf(component.GetType());
            AddIf(frame, OnFrame, component);
            AddIf(fixedStep, OnFixedStep, component);
            AddIf(lateFrame, OnLateFrame, component);
        }
    }

    /// <summary>A component stopped running; the next start drops it.</summary>
    public static void NoteStopped() => _mayHaveLeavers = true;

    /// <summary>Starts the components that have not had a frame yet, and drops those that no longer run.</summary>
    public static void StartNewcomers()
    {
        // Those that a start adds are started in the same pass.
        if (_hasNewcomers)
        {
            _hasNewcomers = false;
            for (var i = 0; i < Components.Count; i++)
            {
                if (Components[i] is { IsRunning: true, HasStarted: false } newcomer)
                {
                    newcomer.HasStarted = true;
                    newcomer.Receive(Callback.Start);
                }
            }
        }

        if (_mayHaveLeavers)
        {
            _mayHaveLeavers = false;
            Components.RemoveAll(static component => !(component.IsInLoop = component.IsRunning));
            OnFrame.RemoveAll(static component => !component.IsInLoop);
            OnFixedStep.RemoveAll(static component => !component.IsInLoop);
            OnLateFrame.RemoveAll(static component => !component.IsInLoop);
        }
    }

    public static void Send(Callback callback)
    {
        var (components, needsStart) = callback switch
        {
            Callback.Frame => (OnFrame, true),
            Callback.FixedStep => (OnFixedStep, true),
            Callback.LateFrame => (OnLateFrame, true),
            _ => (Components, false),
        };
        for (int i = 0, count = components.Count; i < count; i++)
        {
            var component = components[i];
            if (component.IsRunning && (component.HasStarted || !needsStart))
            {
                component.Receive(callback);
            }
        }
    }

    private static void AddIf(bool condition, List<Component> list, Component component)
    {
        if (condition)
        {
            list.Add(component);
        }
    }

    private static (bool Frame, bool FixedStep, bool LateFrame) OverridesOf(Type type)
    {
        if (!Overrides.TryGetValue(type, out var overrides))
        {
            overrides = (
                IsOverridden(type, "OnFrame"), IsOverridden(type, "OnFixedStep"), IsOverridden(type, "OnLateFrame"));
            Overrides[type] = overrides;
        }

        return overrides;
    }

    private static bool IsOverridden(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);
}
