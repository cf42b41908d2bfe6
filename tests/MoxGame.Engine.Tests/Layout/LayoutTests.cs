/*
 * Checks the exact rectangles that layout groups give their children, with y pointing up and the
 * origin in the centre of the screen. Each test shows markup, runs the layout directly or through
 * a frame, and compares world rectangles worked out by hand. Two tests share one page, in which a
 * text and a grid are nested in a column that fits its own height.
 */
namespace MoxGame.Engine.Tests;

public class LayoutTests
{
    /// <summary>
    /// The padding leaves 200 of the 220 width, room for five characters of size 40 or for two
    /// cells and their gap (90 + 20 + 90). The inactive child and the ignored one must take neither
    /// space nor spacing.
    /// </summary>
    private const string Page =
        """
        <VerticalLayout size="220 0" pivot="top" padding="10" spacing="5" controlWidth="true" controlHeight="true">
          <SizeFitter fitHeight="true" />
          <Text name="words" fontSize="40" value="一二三四五六" />
          <Object name="hidden" size="50" active="false" />
          <Object name="ignored" size="50"><LayoutElement ignoreLayout="true" /></Object>
          <GridLayout name="grid" cellSize="90 30" spacing="20 10">
            <Object name="a" /><Object name="b" /><Object name="c" />
          </GridLayout>
        </VerticalLayout>
        """;

    [Fact]
    public void Nested_groups_settle_in_one_pass_and_follow_their_text() => Stage.Run(static stage =>
    {
        var page = stage.Show(Page).Transform;
        LayoutPass.Run();
        // Six characters make two lines of 50, from y -10 down to -110. After the spacing the grid
        // starts at -115, and its second row lies 40 lower, from -155 to -185. The page is 10 +
        // 100 + 5 + 70 + 10 = 195 high.
        Assert.Equal(new Rect(-100, -110, 200, 100), stage.Find("words").Transform.WorldRect);
        Assert.Equal(new Rect(-100, -185, 90, 30), stage.Find("c").Transform.WorldRect);
        Assert.Equal(195, page.Size.Y);

        stage.Find("words").Require<Text>().Value = "一";
        stage.Find("b").Active = false;
        stage.Tick();
        // With one line of text and b gone, c moves up into the second cell, at x -100 + 110 = 10,
        // and the height is 10 + 50 + 5 + 30 + 10 = 105.
        Assert.Equal(new Rect(10, -95, 90, 30), stage.Find("c").Transform.WorldRect);
        Assert.Equal(105, page.Size.Y);
    });

    /// <summary>
    /// Three columns fill the 320 exactly, so the full row starts at -160 in every case. The row of
    /// two is 210 wide and leaves 110: centred it starts 55 further right, at -105, and
    /// right-aligned at -50.
    /// </summary>
    [Theory]
    [InlineData("center", false, -160, -160)]
    [InlineData("center", true, -105, -160)]
    [InlineData("right", true, -50, -160)]
    [InlineData("left", true, -160, -160)]
    public void A_short_last_row_lies_as_the_grid_is_aligned_when_asked(
        string alignment, bool alignLastRow, float shortRowLeft, float fullRowLeft) => Stage.Run(
        (alignment, alignLastRow, shortRowLeft, fullRowLeft),
        static (stage, grid) =>
        {
            stage.Show(
                $"""
                <GridLayout size="320 200" cellSize="100 50" spacing="10" columns="3"
                            childAlignment="{grid.alignment}" alignLastRow="{(grid.alignLastRow ? "true" : "false")}">
                  <Object name="a" /><Object name="b" /><Object name="c" /><Object name="d" /><Object name="e" />
                </GridLayout>
                """);
            stage.Tick();
            Assert.Equal(
                (grid.fullRowLeft, grid.shortRowLeft, 110f),
                (stage.Find("a").Transform.WorldRect.Min.X, stage.Find("d").Transform.WorldRect.Min.X,
                    stage.Find("e").Transform.WorldRect.Min.X - stage.Find("d").Transform.WorldRect.Min.X));
        });

    [Fact]
    public void A_row_is_centred_and_lets_a_child_be_animated_away() => Stage.Run(static stage =>
    {
        stage.Show(
            """
            <HorizontalLayout size="600 100" spacing="20">
              <Object name="a" size="100 40" pivot="bottom-left" /><Object name="b" size="60" />
            </HorizontalLayout>
            """);
        stage.Tick();
        var child = stage.Find("a").Transform;
        // The row is 100 + 20 + 60 = 180 wide and so starts at -90. The child's bottom-left pivot
        // must not shift its rectangle.
        Assert.Equal(new Rect(-90, -20, 100, 40), child.WorldRect);

        // Moving a child does not by itself cause a new layout, which would put it back in the
        // row.
        child.Position = new Vector2(300);
        stage.Tick();
        Assert.Equal(new Vector2(300), child.Position);
    });

    [Fact]
    public void A_settled_layout_allocates_nothing() => Stage.Run(static stage =>
    {
        stage.Show(Page);
        // Some frames go by first, so that the measured run finds nothing left to settle.
        stage.Wait(TimeSpan.FromSeconds(0.1));

        var before = GC.GetAllocatedBytesForCurrentThread();
        LayoutPass.Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });
}
