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

        stage.Tap(new Vector2(80, 0));
        stage.Tap(new Vector2(150, 0));
        stage.Drag(Vector2.Zero, new Vector2(0, 90));
        root.Require<CanvasGroup>().Interactable = false;
        stage.Tap("icon");
        Assert.Equal(1, clicks);
    });
}
