namespace MoxGame;

/// <summary>A countdown in game time that needs no frame callback: it catches up when it is read.</summary>
public sealed class CountDownTimer
{
    private double lastTime;
    private long lastUpdateMoxGamee;
    private float currentTime;

    public CountDownTimer(float duration, bool autocycle = false, bool autoStart = true)
    {
        IsAutoCycle = autocycle;
        Reset(duration, !autoStart);
    }

    public bool IsAutoCycle { get; set; }

    public bool IsStoped { get; set; }

    public float Duration { get; set => field = Math.Max(0, value); }

    /// <summary>The seconds left; below 0 by as much as the last reading overshot.</summary>
    public float CurrentTime
    {
        get
        {
            Refresh();
            return currentTime;
        }
    }

    public bool IsTimeUp => CurrentTime <= 0;

    public void Start() => Reset(Duration);

    public void Reset(float duration, bool isStoped = false)
    {
        MarkRefreshed();
        Duration = duration;
        currentTime = Duration;
        IsStoped = isStoped;
    }

    public void Pause()
    {
        Refresh();
        IsStoped = true;
    }

    public void Continue()
    {
        MarkRefreshed();
        IsStoped = false;
    }

    public void End()
    {
        IsStoped = true;
        currentTime = 0;
    }

    /// <summary>The share of the duration that has passed, from 0 to 1.</summary>
    public float GetPercent() => IsTimeUp || Duration <= 0 ? 1 : 1 - currentTime / Duration;

    private void Refresh()
    {
        if (IsStoped || lastUpdateMoxGamee == Time.FrameCount)
        {
            return;
        }

        if (currentTime > 0)
        {
            currentTime -= (float)(Time.Elapsed - lastTime);
            MarkRefreshed();
        }
        else if (IsAutoCycle)
        {
            Start();
        }
    }

    private void MarkRefreshed() => (lastTime, lastUpdateMoxGamee) = (Time.Elapsed, Time.FrameCount);
}
