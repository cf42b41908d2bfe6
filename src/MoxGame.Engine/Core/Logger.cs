namespace MoxGame.Engine;

public enum LogType
{
    Log,
    Warning,
    Error,
    Exception,
}

/// <summary>One logged line. Errors and exceptions carry a stack trace.</summary>
public readonly record struct LogEntry(LogType Type, string Text, string StackTrace);

/// <summary>The engine's log. It writes nowhere by itself; listeners decide where lines go.</summary>
public static class Logger
{
    /// <summary>Raised for every line while <see cref="Enabled"/>, on the thread that logged it.</summary>
    public static event Action<LogEntry>? Logged;

    /// <summary>Raised for every logged exception, also while logging is off.</summary>
    public static event Action<Exception>? Faulted;

    public static bool Enabled { get; set; } = true;

    public static void Info(string text) => Write(LogType.Log, text);

    public static void Warning(string text) => Write(LogType.Warning, text);

    public static void Error(string text) => Write(LogType.Error, text, Enabled ? Environment.StackTrace : "");

    public static void Exception(Exception error)
    {
        Faulted?.Invoke(error);
        Write(LogType.Exception, $"{error.GetType().Name}: {error.Message}", error.StackTrace ?? "");
    }

    /// <summary>Runs the action, if any, and logs what it throws, so that the caller's loop goes on.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    /// <summary>Lets a task run on without awaiting it, and logs its failure.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    private static void Write(LogType type, string text, string stackTrace = "")
    {
        if (Enabled)
        {
            Logged?.Invoke(new LogEntry(type, text, stackTrace));
        }
    }
}
