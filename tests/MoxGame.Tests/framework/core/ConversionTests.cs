/*
 * Pins the lenient conversions and text helpers: input that cannot be read gives zero or empty
 * text instead of an exception.
 */
namespace MoxGame.Tests;

public class ConversionTests
{
    /// <summary>
    /// The integer is parsed from the text, not cast: 7.5 gives 0 rather than 7, while 100.0 prints
    /// as 100 and passes. 4102444800 overflows an int, so only the float keeps it.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0f)]
    [InlineData(7, 7, 7f)]
    [InlineData(" -7 ", -7, -7f)]
    [InlineData(7.5, 0, 7.5f)]
    [InlineData(100.0, 100, 100f)]
    [InlineData(3.0000002f, 3, 3f)]
    [InlineData(4102444800L, 0, 4102444800f)]
    [InlineData("1,5", 0, 0f)]
    [InlineData("abc", 0, 0f)]
    public void A_loose_value_is_read_through_its_text(object? value, int whole, float real) =>
        Assert.Equal((whole, real), (value.ToInt(), value.ToFloat()));

    [Fact]
    public void Money_and_times_are_written_for_the_player() => Stage.Run(static stage =>
    {
        Assert.Equal(
            ["1.5元", "1元", "10元", "0.05元", "0元"], new[] { 150, 100, 1000, 5, 0 }.Select(n => n.ToMoney(true, 100)));
        Assert.Equal("1.23", "12345".ToMoney(false, 10000));
        Assert.Equal("0.02", 2.5f.ToMoney(false, 100));
        Assert.Equal("", "abc".ToMoney(true, 100));
        Assert.Equal("转换错误，value 必须为数字 ，valueabc", stage.Log.Last().Text);
        // Minutes do not roll over into hours: 3725 s is 62 min 5 s. Fractions are cut, so 59.9
        // gives 59.
        Assert.Equal(["62:05", "00:59", ""], new[] { 3725f, 59.9f, 0f }.Select(ExtendUtil.ToTimeMin_Sec));
    });

    [Fact]
    public void Text_helpers_cut_trim_and_draw()
    {
        // A piece runs from an opening mark to the next closing one, so the second < stays inside
        // b<c, and the unclosed d is dropped.
        Assert.Equal(["a", "b<c"], ">x<a>y<b<c><d".SplitExtend("<", ">"));
        Assert.Equal("ab农", " a\tb\n农\u3000".TrimExtend());
        Assert.Equal((true, false), ("a农".HasChinese(), "a，".HasChinese()));
        // With 10,000 draws a missing character is practically impossible, so the distinct count
        // equals the size of the character set.
        Assert.Equal(95, StringExtends.GetRandomString(10_000, "农", true, true, true, true).Distinct().Count());
    }
}
