/*
 * Counts how often the native heap has handed its pages back, sampled after stretches of play and
 * of rest. The first wait comes before the baseline, so that a return during it is not counted.
 */
namespace MoxGame.Engine.Tests;

public class NativeHeapTests
{
    [Fact]
    public void The_pages_are_handed_back_once_the_player_has_left_the_game_alone_for_three_seconds() =>
        Stage.Run(static stage =>
        {
            stage.Wait(TimeSpan.FromSeconds(5));
            var returns = new List<int> { NativeHeap.Returns };
            void Sample(double seconds)
            {
                stage.Wait(TimeSpan.FromSeconds(seconds));
                returns.Add(NativeHeap.Returns);
            }

            // Taps two seconds apart keep the player at it; so does a pointer that only moves.
            for (var tap = 0; tap < 4; tap++)
            {
                stage.Tap(new Vector2(10 * tap, 0));
                Sample(2);
            }

            Input.MovePointer(new Vector2(50, 50));
            Sample(2);
            // With the two seconds before, 3.2 s have passed since the pointer moved. The thirty
            // seconds after add no second return.
            Sample(1.2);
            Sample(30);

            var first = returns[0];
            Assert.Equal([first, first, first, first, first, first, first + 1, first + 1], returns);
        });
}
