/*
 * Plays taps and drags on small scenes built from markup and counts the clicks that arrive.
 * Positions have their origin in the centre of the screen. The counts add up over a test, so one
 * assertion after several gestures shows that none of them added a click.
 */
namespace MoxGame.Engine.Tests;

public class PointerTests
{
    [Fact]
    public void A_click_reaches_only_a_usable_button_that_is_on_top_and_inside_its_mask() => Stage.Run(static stage =>
    {
        var root = stage.Show(
            """
            <CanvasGroup>
              <Mask name="window" size="200">
                <Button name="button" size="400 100"><Image name="icon" size="50" solid="true" /></Button>
              </Mask>
              <Image name="cover" pos="80 0" size="40" solid="true" />
            </CanvasGroup>
            """);
        var clicks = 0;
        stage.Find("button").Require<Button>().Clicked += () => clicks++;

        stage.Tap("icon");
        Assert.Equal((1, "button"), (clicks, Input.Selected?.Name));

        // The cover spans x 60 to 100 and takes the first tap. The second, at x 150, is within the
        // button but beyond the mask, which ends at 100. The drag leaves the button, whose upper
        // edge is at y 50.
        stage.Tap(new Vector2(80, 0));
        stage.Tap(new Vector2(150, 0));
        stage.Drag(Vector2.Zero, new Vector2(0, 90));
        root.Require<CanvasGroup>().Interactable = false;
        stage.Tap("icon");
        Assert.Equal(1, clicks);
    });

    [Fact]
    public void A_locked_group_takes_a_tap_and_passes_it_to_no_handler() => Stage.Run(static stage =>
    {
        stage.Show(
            """
            <Object>
              <Image name="beneath" size="400" solid="true" />
              <CanvasGroup name="panel"><Image name="card" size="200" solid="true" /></CanvasGroup>
            </Object>
            """);
        var card = stage.Find("card").AddComponent<ClickCounter>();
        var beneath = stage.Find("beneath").AddComponent<ClickCounter>();
        stage.Tap("card");
        stage.Find("panel").Require<CanvasGroup>().Interactable = false;
        // Locked, the group must still stop the tap: a click counted beneath would mean that it
        // fell through.
        stage.Tap("card");
        Assert.Equal((1, 0), (card.Clicks, beneath.Clicks));
    });

    private sealed class ClickCounter : Component, IPointerClick
    {
        public int Clicks { get; private set; }

        public void OnPointerClick(PointerEvent pointer) => Clicks++;
    }
}
