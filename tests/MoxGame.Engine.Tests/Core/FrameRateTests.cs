namespace MoxGame.Engine.Tests;

public class FrameRateTests
{
    [Fact]
    public void Ambient_motion_runs_at_the_lower_rate_and_what_the_player_set_off_at_the_full_one() =>
        Stage.Run(static stage =>
        {
            stage.Show(
                """
                <Object>
                  <Image name="bee" size="40" pos="-300 0" solid="true" />
                  <Button name="open" size="200"><Image name="face" size="200" solid="true" /></Button>
                  <Image name="dialog" size="100" pos="300 0" solid="true" />
                </Object>
                """);
            stage.Find("bee").Transform.TweenLocalPosition(new Vector2(-300, 90), 1)
                .SetLoops(Tween.Endless, LoopMode.Yoyo);

            // The tap pops a dialog in over three seconds, and sets its own glint looping for good.
            var dialog = stage.Find("dialog").Transform;
            stage.Find("open").Require<Button>().Clicked += () =>
            {
                dialog.TweenLocalPosition(new Vector2(300, 200), 3);
                dialog.TweenScale(new Vector2(1.2f), 0.5f).SetLoops(Tween.Endless, LoopMode.Yoyo);
            };

            var rates = new List<int>();
            void Sample(double seconds)
            {
                stage.Wait(TimeSpan.FromSeconds(seconds));
                rates.Add(FrameRate.Current);
            }

            Sample(2);
            stage.Tap("open");
            Sample(0.5);
            Sample(2);
            Sample(1);
            Input.Press(new Vector2(-300, -400));
            Sample(5);
            Input.Release(new Vector2(-300, -400));
            Sample(0.5);
            Sample(1);
            App.TargetFrameRate = 300;
            stage.Tap(new Vector2(-300, -400));
            Sample(0);
            Sample(2);

            // Idle; after the tap; the dialog still on its way; only loops; held down; let go; idle; the limit lifted.
            Assert.Equal([30, 60, 60, 30, 60, 60, 30, 300, 30], rates);
        });
}
