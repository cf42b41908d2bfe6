using System.Diagnostics;
using static SDL.SDL3;

namespace MoxGame.Desktop;

/// <summary>Sleeps between frames: the engine's chosen rate in view, 5 a second while minimised.</summary>
internal sealed unsafe class FramePacer
{
    private const int MinimisedFrameMilliseconds = 200;

    // After a stall, such as the computer's sleep, the game goes on from where it was instead of leaping ahead.
    private const float LongestFrameSeconds = 1 / 3f;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _frameStart;
    private TimeSpan _due;

    /// <summary>Waits until the next frame is due, and gives the seconds that it stands for.</summary>
    public float NextFrame(bool minimised)
    {
        // Counting from when the last frame was due, not from when it began, keeps oversleeping from adding up.
        _due += TimeSpan.FromSeconds(1.0 / FrameRate.Current);
        var early = _due - _clock.Elapsed;
        if (minimised)
        {
            SDL_WaitEventTimeout(null, MinimisedFrameMilliseconds);
            _due = _clock.Elapsed;
        }
        else if (early > TimeSpan.Zero)
        {
            SDL_DelayNS((ulong)early.TotalNanoseconds);
        }
        else
        {
            _due = _clock.Elapsed;
        }

        var previousStart = _frameStart;
        _frameStart = _clock.Elapsed;
        return Math.Min((float)(_frameStart - previousStart).TotalSeconds, LongestFrameSeconds);
    }
}
