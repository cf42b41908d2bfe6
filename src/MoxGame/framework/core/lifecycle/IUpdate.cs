namespace MoxGame;

/// <summary>Something refreshed every few frames.</summary>
public interface IUpdate
{
    /// <summary>Frames skipped since the last run.</summary>
    int Times { get; set; }

    /// <summary>Frames to skip between two runs.</summary>
    int UpdateTimes { get; }

    void UpdateFun();
}
