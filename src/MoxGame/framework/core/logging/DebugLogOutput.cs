using System.Globalization;
using System.Text;

namespace MoxGame;

/// <summary>Appends every logged line, from any thread, to this run's log file.</summary>
public static class DebugLogOutput
{
    private const int MaxRepeats = 10;

    private static readonly Lock Gate = new();
    private static string? s_LogPath;
    private static string s_LastLog = "";
    private static int s_LastCount;

    /// <summary>Makes an empty file of that name in the log folder and starts capturing.</summary>
    public static void InitLogFile(string fileName)
    {
        var folder = App.DataPath + "/Log/";
        var path = folder + fileName;
        Logger.Logged -= Capture;
        Log.CI(Log.COLOR_GREEN, folder);
        Log.CI(Log.COLOR_GREEN, path);
        try
        {
            lock (Gate)
            {
                Directory.CreateDirectory(folder);
                File.WriteAllBytes(path, []);
                s_LogPath = path;
            }

            Logger.Logged += Capture;
        }
        catch (Exception error) when (FileStore.IsFailure(error))
        {
            // The game can be played without a log.
            Log.W("The log file could not be made: " + error.Message);
        }
    }

    public static void HandleLog(string message, string? stackTrace, LogType type)
    {
        lock (Gate)
        {
            if (s_LogPath is null)
            {
                return;
            }

            var trace = type is LogType.Error or LogType.Exception ? stackTrace : "";
            var entry = string.Create(
                CultureInfo.InvariantCulture, $"[{Time.Now:yyyy/MM/dd HH:mm:ss}] [{type}:::]{message}{trace}");
            s_LastCount = entry == s_LastLog ? s_LastCount + 1 : 1;
            s_LastLog = entry;
            if (s_LastCount <= MaxRepeats)
            {
                File.AppendAllText(s_LogPath, entry + "\n", Encoding.UTF8);
            }
        }
    }

    private static void Capture(LogEntry entry)
    {
        try
        {
            HandleLog(entry.Text, entry.StackTrace, entry.Type);
        }
        catch (Exception error) when (FileStore.IsFailure(error))
        {
            // The entry is lost, but the code that logged it must go on, and there is nowhere to report this.
        }
    }
}
