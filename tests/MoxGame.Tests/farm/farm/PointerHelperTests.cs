/*
 * Checks the pointer geometry in GlobalData: whether a point lies in a polygon, and whether a
 * press lies on a button's strip.
 */
namespace MoxGame.Tests;

public class PointerHelperTests
{
    /// <summary>
    /// The first four points are the corners and the fifth is the one tested. (10, 10) is itself a
    /// corner and counts as inside.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(0, 5, true)]
    [InlineData(10, 10, true)]
    [InlineData(-1, 5, false)]
    [InlineData(5, 11, false)]
    public void A_point_on_or_inside_a_clockwise_square_is_in_it(float x, float y, bool isIn) =>
        Assert.Equal(isIn, GlobalData.isInPolygon([new(0, 0), new(0, 10), new(10, 10), new(10, 0), new(x, y)]));

    [Fact]
    public void Only_the_two_give_up_buttons_have_a_strip_and_only_while_they_exist() => Stage.Run(static _ =>
    {
        Input.Press(Vector2.Zero);
        // The stage is bare and has no such buttons, so each index must give false instead of
        // failing.
        Assert.All([0, 5, 8], index => Assert.False(GlobalData.isInRect(index)));
    });
}
