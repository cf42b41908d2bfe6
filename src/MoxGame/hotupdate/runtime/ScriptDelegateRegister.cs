using System.Reflection;

namespace MoxGame.Peltrix;

/// <summary>Registers the delegate signatures that hot code hands to the app, and their convertors.</summary>
public static class ScriptDelegateRegister
{
    public static void InitDelegates(ScriptDomain domain)
    {
        var delegates = domain.DelegateManager;
        delegates.RegisterMethodDelegate<IDisposableAdapter.Adapter>();
        delegates.RegisterMethodDelegate<object, UnobservedTaskExceptionEventArgs>();
        delegates.RegisterMethodDelegate<float>();
        delegates.RegisterMethodDelegate<Vector2>();
        delegates.RegisterMethodDelegate<IAsyncResult>();
        delegates.RegisterMethodDelegate<object, UnhandledExceptionEventArgs>();
        delegates.RegisterMethodDelegate<object, object>();
        delegates.RegisterMethodDelegate<object>();
        delegates.RegisterMethodDelegate<bool>();
        delegates.RegisterMethodDelegate<string>();
        delegates.RegisterMethodDelegate<SceneObject>();
        delegates.RegisterMethodDelegate<string, string, LogType>();

        Elements<Component>(delegates);
        Elements<object>(delegates);
        Elements<int>(delegates);
        Elements<float>(delegates);
        Elements<Vector4>(delegates);
        Elements<Matrix4x4>(delegates);
        Elements<SceneObject>(delegates);
        Elements<Vector3>(delegates);
        Elements<Color>(delegates);
        Elements<Vector2>(delegates);
        Elements<Rect>(delegates);
        Elements<Selectable>(delegates);
        Elements<string>(delegates);
        Elements<Sprite>(delegates);
        Elements<Type>(delegates);
        Elements<SceneElement>(delegates);
        delegates.RegisterFunctionDelegate<DateTime, bool>();
        delegates.RegisterFunctionDelegate<bool>();
        delegates.RegisterFunctionDelegate<object>();
        delegates.RegisterFunctionDelegate<Task>();
        delegates.RegisterFunctionDelegate<string, int, char, char>();
        delegates.RegisterFunctionDelegate<LayoutElement, float>();
        delegates.RegisterFunctionDelegate<MethodInfo, bool>();

        delegates.RegisterDelegateConvertor<Action<Vector2>>(From<Vector2>);
        delegates.RegisterDelegateConvertor<Comparison<string>>(source =>
            new Comparison<string>((a, b) => ((Func<string, string, int>)source)(a, b)));
        delegates.RegisterDelegateConvertor<Action<float>>(From<float>);
        delegates.RegisterDelegateConvertor<EventHandler<UnobservedTaskExceptionEventArgs>>(source =>
            new EventHandler<UnobservedTaskExceptionEventArgs>((sender, e) =>
                ((Action<object, UnobservedTaskExceptionEventArgs>)source)(sender!, e)));
        delegates.RegisterDelegateConvertor<ParameterizedThreadStart>(source =>
            new ParameterizedThreadStart(state => ((Action<object>)source)(state!)));
        delegates.RegisterDelegateConvertor<SendOrPostCallback>(source =>
            new SendOrPostCallback(state => ((Action<object>)source)(state!)));
        delegates.RegisterDelegateConvertor<Predicate<MethodInfo>>(source =>
            new Predicate<MethodInfo>(method => ((Func<MethodInfo, bool>)source)(method)));
        delegates.RegisterDelegateConvertor<UnhandledExceptionEventHandler>(source =>
            new UnhandledExceptionEventHandler((sender, e) => ((Action<object, UnhandledExceptionEventArgs>)source)(sender, e)));
        delegates.RegisterDelegateConvertor<WaitCallback>(source =>
            new WaitCallback(state => ((Action<object>)source)(state!)));
        delegates.RegisterDelegateConvertor<Action<bool>>(From<bool>);
        delegates.RegisterDelegateConvertor<Comparison<object>>(source =>
            new Comparison<object>((a, b) => ((Func<object, object, int>)source)(a, b)));
        delegates.RegisterDelegateConvertor<ThreadStart>(source => new ThreadStart((Action)source));
        delegates.RegisterDelegateConvertor<Action<LogEntry>>(source =>
            new Action<LogEntry>(entry => ((Action<string, string, LogType>)source)(entry.Text, entry.StackTrace, entry.Type)));
        delegates.RegisterDelegateConvertor<Action>(source => new Action((Action)source));
        domain.Registrations.Add("delegates");
    }

    private static void Elements<T>(DelegateManager delegates)
    {
        delegates.RegisterFunctionDelegate<T, bool>();
        delegates.RegisterFunctionDelegate<T, T, int>();
    }

    private static Delegate From<T>(Delegate source) => new Action<T>(value => ((Action<T>)source)(value));
}
