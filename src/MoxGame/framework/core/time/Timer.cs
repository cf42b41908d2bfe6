namespace MoxGame;

/// <summary>Counts fixed steps, and fires first at <see cref="delay"/> and then every <see cref="interval"/>.</summary>
public sealed class Timer : Component
{
    /// <summary>The <see cref="currentTime"/> at which the next firing is due. A reset leaves it as it is.</summary>
    public float delay;

    public float interval = 1;

    /// <summary>The number of firings, the last of which completes the timer; endless when 0 or less.</summary>
    public int repeatCount = 1;

    public bool autoStart = true;

    /// <summary>Whether the component destroys itself after completing.</summary>
    public bool autoDestory = true;

    public float currentTime;
    public int currentCount;

    /// <summary>The <see cref="currentTime"/> of the last firing.</summary>
    public float lastTime;

    private int OnonIntervalCount;
    private TimerCallback? onIntervalCall;
    private TimerCallback? onCompleteCall;

    public delegate void TimerCallback(Timer timer);

    /// <summary>Raised at every firing but the last, and once halfway to the first.</summary>
    public event Action? onIntervalEvent;

    public event Action? onCompleteEvent;

    public void start() => Enabled = autoStart = true;

    public void start(float time, TimerCallback? onComplete) => start(time, 1, null, onComplete);

    public void start(float interval, int repeatCount, TimerCallback? onComplete) =>
        start(interval, repeatCount, null, onComplete);

    public void start(float interval, int repeatCount, TimerCallback? onInterval, TimerCallback? onComplete)
    {
        this.interval = interval;
        this.repeatCount = repeatCount;
        onIntervalCall = onInterval;
        onCompleteCall = onComplete;
        restart();
    }

    public void stop() => Enabled = autoStart = false;

    public void reset() => (currentCount, currentTime, lastTime) = (0, 0, 0);

    public void restart()
    {
        reset();
        start();
    }

    protected override void OnWake()
    {
        onIntervalEvent = onCompleteEvent = null;
        Enabled = autoStart;
    }

    protected override void OnFixedStep()
    {
        currentTime += Time.FixedDelta;
        if (currentTime >= delay / 2 && OnonIntervalCount == 0 && currentCount == 0)
        {
            OnonIntervalCount = 1;
            onIntervalEvent?.Invoke();
        }

        if (currentTime >= delay)
        {
            Fire();
        }
    }

    private void Fire()
    {
        lastTime = currentTime;
        currentCount = currentCount == int.MaxValue ? 0 : currentCount + 1;
        if (repeatCount <= 0 || currentCount < repeatCount)
        {
            onIntervalCall?.Invoke(this);
            onIntervalEvent?.Invoke();
            delay += interval;
            return;
        }

        stop();
        onCompleteCall?.Invoke(this);
        onCompleteEvent?.Invoke();

        // A completion callback may have started the timer again.
        if (autoDestory && !Enabled)
        {
            Destroy();
        }
    }
}
