/*
 * Checks the frame-rate display, which is created by reading EFPS.Inst, for its text, its position
 * and the frame limit it sets.
 */
namespace MoxGame.Tests;

public class FrameRateTests
{
    [Fact]
    public void The_display_shows_the_measured_rate_and_lifts_the_limit() => Stage.Run(static stage =>
    {
        stage.FrameSeconds = 0.04f;
        var display = EFPS.Inst;
        stage.Wait(2.Seconds());
        // Frames of 0.04 s make 1 / 0.04 = 25 per second.
        Assert.Equal("FPS:25.00", display.Object.GetComponentInChildren<Text>()?.Value);
        Assert.Equal(new Vector2(-520, 940), stage.Find("FrameRate/label").Transform.Position);
        Assert.Equal(300, App.TargetFrameRate);
        stage.Picture("frame-rate");
    });
}
