namespace MoxGame;

/// <summary>The launch configuration's choice of log file name. Either way the name carries the start time.</summary>
public enum GLogType
{
    Single,
    DateTimeNow,
}
