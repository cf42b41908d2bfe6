using System.Globalization;

namespace MoxGame;

/// <summary>The game's log: info (I), coloured info (CI), warnings (W) and errors (E).</summary>
public static class Log
{
    public const string COLOR_RED = "FF002E";
    public const string COLOR_ORANGE = "DE4D08";
    public const string COLOR_YELLOW = "F3FF00";
    public const string COLOR_GREEN = "33B1B0";
    public const string COLOR_BLUE = "0200FF";
    public const string COLOR_PURPLE = "865FC5";

    public enum ErrorType
    {
        MissingMethod,
        NotImplemented,
    }

    public static bool IsLog { get; private set; } = true;

    /// <summary>Switches all logging on, with a new log file, or off.</summary>
    public static void IsActive(bool active, GLogType type)
    {
        Logger.Enabled = IsLog = active;
        if (active)
        {
            DebugLogOutput.InitLogFile(Format("{0:yyyy-M-d-H-m-s}_Log.txt", [Time.Now]));
        }
    }

    public static void I(object? message) => I("{0}", message);

    public static void I(string format, params object?[] args)
    {
        if (IsLog)
        {
            Logger.Info(Format(format, args));
        }
    }

    public static void CI(string color, object? message)
    {
        if (message is not null)
        {
            I("<color=#{0}>{1}</color>", color, message);
        }
    }

    public static void CI(string color, string? format, params object?[] args)
    {
        if (format is not null)
        {
            CI(color, message: Format(format, args));
        }
    }

    public static void W(object? message) => W("{0}", message);

    public static void W(string format, params object?[] args) => Logger.Warning(Format(format, args));

    public static void E(object? message) => E("{0}", message);

    public static void E(string format, params object?[] args) => Logger.Error(Format(format, args));

    /// <summary>Throws an exception of the given kind, to mark code that must be changed before it is used.</summary>
    public static void LogModifyFun(ErrorType type, params string[] descriptions) => throw type switch
    {
        ErrorType.MissingMethod => new MissingMethodException(""),
        ErrorType.NotImplemented => new NotImplementedException(""),
        _ => new Exception(""),
    };

    // Texts from outside, JSON above all, are full of braces, and logging one must never fail.
    private static string Format(string? format, object?[]? args)
    {
        if (format is null || args is not { Length: > 0 })
        {
            return format ?? "";
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
