using System.Globalization;

namespace MoxGame;

/// <summary>Shows the frame rate in the top-left corner.</summary>
public sealed class EFPS : ComponentSingletonAutoAdd<EFPS>
{
    private const float mUpdateTime = 0.5f;
    private const int MeasuringFrameRate = 300;

    private Text? _label;
    private long mStartTimer;
    private int mFrames;

    public float mFPS { get; private set; }

    protected override void OnStart()
    {
        Transform.Stretch();
        _label = Resources.Load<Template>("Prefabs/FrameRate")?.Instantiate(Transform).GetComponentInChildren<Text>();
        App.TargetFrameRate = MeasuringFrameRate;
        StartMeasuring();
    }

    protected override void OnFrame()
    {
        mFrames++;
        var seconds = (float)Time.Clock.GetElapsedTime(mStartTimer).TotalSeconds;
        if (seconds > mUpdateTime)
        {
            mFPS = mFrames / seconds;
            _label?.Value = string.Create(CultureInfo.InvariantCulture, $"FPS:{mFPS:f2}");
            StartMeasuring();
        }
    }

    private void StartMeasuring() => (mStartTimer, mFrames) = (Time.Clock.GetTimestamp(), 0);
}
