/*
 * Checks scrolling by drag, wheel and bar, together with the recycling of list rows. ShowList
 * builds a 600 by 600 view centred on the origin, and the tests move the pointer in those same
 * coordinates. Waiting for Rest gives coasting and spring-back time to end before positions are
 * read.
 */
namespace MoxGame.Engine.Tests;

public class ScrollViewTests
{
    private static readonly TimeSpan Rest = TimeSpan.FromSeconds(4);

    [Fact]
    public void A_fling_coasts_on_and_clicks_no_row() => Stage.Run(static stage =>
    {
        var view = ShowList(stage, 100);
        var clicks = 0;
        Array.ForEach(view.Object.GetComponentsInChildren<Button>(), row => row.Clicked += () => clicks++);

        // The drag starts on a row and moves mostly upwards. It must count as scrolling and not as
        // a click, and its 40 sideways must not move the content.
        stage.Drag(Vector2.Zero, new Vector2(40, 200));
        var released = view.Content.AnchoredPosition.Y;
        stage.Wait(Rest);
        Assert.InRange(released, 200, 230);
        Assert.InRange(view.Content.AnchoredPosition.Y, 500, 900);
        Assert.Equal((0, 0), (clicks, view.Content.AnchoredPosition.X));
        stage.Picture("scroll-view");
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pull_past_the_top_gives_only_when_elastic_and_comes_back(bool elastic) =>
        Stage.Run(elastic, static (stage, elastic) =>
        {
            // Three rows take 3 * 90 + 2 * 10 = 290 of the 600, so there is nothing to scroll and
            // a pull can only stretch.
            var view = ShowList(stage, 3);
            view.Elastic = elastic;
            stage.Drag(Vector2.Zero, new Vector2(0, -300));
            Assert.Equal(elastic, view.Content.AnchoredPosition.Y < -50);

            stage.Wait(Rest);
            Assert.Equal(0, view.Content.AnchoredPosition.Y, 0.01f);
        });

    [Fact]
    public void The_wheel_and_the_bar_reach_the_ends_and_rows_are_used_again() => Stage.Run(static stage =>
    {
        var view = ShowList(stage, 100);
        var list = view.Object.Require<RecyclingList>();
        // The bar stands at x = 320 and ends at y = -300; dragging on to -400 must stop at the
        // end, where VerticalPosition is 1.
        stage.Drag(new Vector2(320, 290), new Vector2(320, -400), frames: 40);
        Assert.Equal(1, view.VerticalPosition, 0.001f);
        Assert.Equal("第99行", list.ShownItem(99)?.Require<Text>().Value);
        Assert.Null(list.ShownItem(0));

        Input.MovePointer(Vector2.Zero);
        Input.Scroll(500);
        stage.Wait(Rest);
        Assert.Equal(0, view.Content.AnchoredPosition.Y, 0.01f);
        // About six rows of 100 fill the view. A count near that, after passing through 100 rows,
        // shows that rows are used again.
        Assert.InRange(view.Content.ChildCount, 6, 24);
    });

    [Fact]
    public void A_row_that_changes_its_height_moves_those_below() => Stage.Run(static stage =>
    {
        var list = ShowList(stage, 3).Object.Require<RecyclingList>();
        list.ShownItem(0)?.Transform.Size = new Vector2(600, 0);
        stage.Tick();
        // Row 1 began at 300 - 90 - 10 = 200. It now touches the top at 300, so a row of no height
        // takes up no spacing either.
        Assert.Equal(300, list.ShownItem(1)?.Transform.WorldRect.Max.Y);
    });

    [Fact]
    public void A_drag_survives_leaving_the_window_and_ends_when_its_release_is_lost() => Stage.Run(static stage =>
    {
        var view = ShowList(stage, 3);
        Input.Press(Vector2.Zero);
        Input.MovePointer(new Vector2(0, -200));
        Input.RemovePointer();
        stage.Wait(Rest);
        Assert.Equal(new Vector2(0, -200), Input.PointerPosition);

        // No release was sent for the first press; a new press outside the list has to end that
        // drag and let the content return.
        stage.Tap(new Vector2(0, 800));
        stage.Wait(Rest);
        Assert.Equal(0, view.Content.AnchoredPosition.Y, 0.01f);
    });

    private static ScrollView ShowList(Stage stage, int rows)
    {
        var root = stage.Show(
            """
            <ScrollView size="600" verticalScrollbar="bar">
              <Image solid="true" color="#FFF3D6" />
              <RecyclingList templates="Viewport/Row" spacing="10" />
              <Mask name="Viewport" stretch="0" softness="30">
                <Object name="Content" size="600 0" />
                <Button name="Row" size="560 90"><Image sprite="Field" /><Text color="#5A3214" /></Button>
              </Mask>
              <Scrollbar name="bar" pos="320 0" size="20 600"><Image name="Handle" stretch="0" solid="true" /></Scrollbar>
            </ScrollView>
            """);
        // The rows first exist after the tick below, so callers may use ShownItem at once.
        root.Require<RecyclingList>().Init(rows, static (list, index) =>
        {
            var item = list.NewItem("Row");
            item.Require<Text>().Value = $"第{index}行";
            return item;
        });
        stage.Tick();
        return root.Require<ScrollView>();
    }
}
