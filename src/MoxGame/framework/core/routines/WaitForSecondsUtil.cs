namespace MoxGame;

/// <summary>Shared waits in game time, and a delay on the wall clock.</summary>
public static class WaitForSecondsUtil
{
    public static readonly Wait waitForSecondsZero = Wait.Seconds(0);
    public static readonly Wait waitForSecondsOne = Wait.Seconds(1);
    public static readonly Wait waitForSecondsTwo = Wait.Seconds(2);
    public static readonly Wait waitForSecondsFive = Wait.Seconds(5);

    public static Wait WaitForSecondsZero() => waitForSecondsZero;

    public static Wait WaitForSecondsOne() => waitForSecondsOne;

    public static Wait WaitForSecondsTwo() => waitForSecondsTwo;

    public static Wait WaitForSecondsFive() => waitForSecondsFive;

    /// <summary>Completes on the main thread after some wall-clock seconds; at once for none or fewer.</summary>
    public static async Task WaitForTaskDailyTime(float delayTime)
    {
        if (delayTime > 0)
        {
            await Wait.RealSeconds(delayTime);
        }
    }
}
