/*
 * Checks four motions of UI elements: slides, the pop-in, a button growing under the pointer and a
 * scrolling notice. Each test shows an element from inline markup, moves the stage's clock and
 * compares the element's position or scale with the value for that moment.
 */
namespace MoxGame.Tests;

public class UIAnimationTests
{
    /// <summary>
    /// The parent measures 1000 and the element 300 by 200. A far slide covers half of both, so
    /// that the element starts or ends just outside its parent: 500 + 100 = 600 vertically and 500
    /// + 150 = 650 sideways. A near one covers only the element's own 300. Custom has no path and
    /// stays at 0.
    /// </summary>
    [Theory]
    [InlineData("TopIn", true, 0, 600, 0, 0)]
    [InlineData("LeftIn", false, -300, 0, 0, 0)]
    [InlineData("RightIn", true, 650, 0, 0, 0)]
    [InlineData("DownOut", true, 0, 0, 0, -600)]
    [InlineData("Custom", true, 0, 0, 0, 0)]
    public void A_slide_covers_the_element_and_the_gap_to_its_parent(
        string preset, bool far, float fromX, float fromY, float toX, float toY) =>
        Stage.Run((preset, far, from: new Vector2(fromX, fromY), to: new Vector2(toX, toY)), static (stage, slide) =>
        {
            stage.StartUi();
            var element = stage.Show($"""
                <Object size="1000">
                  <UIAnimation name="it" size="300 200"
                               choseAnimationType="{slide.preset}" isOutOfScreen="{slide.far}" />
                </Object>
                """).Transform.Require("it");
            Assert.Equal(slide.from, element.Position);
            stage.Wait(0.6.Seconds());
            Assert.Equal(slide.to, element.Position);
        });

    [Fact]
    public void A_pop_in_waits_for_its_delay_and_starts_over_when_enabled_again() => Stage.Run(static stage =>
    {
        stage.StartUi();
        var element = stage.Show("""<UIAnimation choseAnimationType="PopIn" scala="0.5" delay="0.2" />""");
        var finished = 0;
        element.Require<UIAnimation>().finishCallBack = () => finished++;
        // Still inside the delay of 0.2 seconds, so the start scale of 0.5 must hold; at 0.45
        // seconds the element is partly grown.
        stage.Wait(0.15.Seconds());
        Assert.Equal(0.5f, element.Transform.Scale.X);

        stage.Wait(0.3.Seconds());
        Assert.InRange(element.Transform.Scale.X, 0.6f, 0.9f);
        // Hiding breaks off the first run before its end. Showing the element starts a new one
        // from 0.5, and only that one reaches the callback, hence the count of 1.
        Assert.Equal(0.5f, element.Hide().Show().Transform.Scale.X);

        stage.Wait(1.Seconds());
        Assert.Equal((1, 1), (element.Transform.Scale.X, finished));
    });

    [Fact]
    public void A_bound_button_grows_under_the_pointer_and_comes_back_at_rest() => Stage.Run(static stage =>
    {
        stage.StartUi();
        var button = stage.Show("""<Image extends="Shared/Button" />""");
        // Binding is what gives the button its reaction to the pointer, even with null for the
        // action.
        button.Transform.ButtonAction(null);
        Input.MovePointer(Vector2.Zero);
        stage.Wait(0.3.Seconds());
        Assert.InRange(button.Transform.Scale.X, 1.05f, 1.1f);

        // The button is hidden while it is grown, and must not keep that scale for its next
        // showing.
        button.Hide();
        stage.Wait(0.3.Seconds());
        Assert.Equal(Vector2.One, button.Show().Transform.Scale);
    });

    [Fact]
    public void A_notice_scrolls_out_on_the_left_and_comes_back_from_the_right() => Stage.Run(static stage =>
    {
        stage.StartUi();
        var notice = stage.Show(
            """<MoveNoticeText size="200 40" noticeText="t"><Text name="t" fontSize="40" /></MoveNoticeText>""");
        notice.Require<MoveNoticeText>().RegisterBroadcast("公告");
        var label = notice.Transform.Require("t");
        // The notice is 200 wide, with its edges at -100 and 100. Two characters of size 40 take
        // about 80, so with its centre at -175 the label is wholly past the left edge and due to
        // return from the right.
        stage.WaitUntil(() => label.Position.X < -175);
        stage.Wait(0.2.Seconds());

        // Back at the right edge within a few steps, and on its way left again.
        Assert.InRange(label.Position.X, 50, 98);
    });
}
