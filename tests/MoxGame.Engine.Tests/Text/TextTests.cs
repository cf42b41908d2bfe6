/*
 * Checks how text is broken into lines, shrunk, measured and drawn. The layout tests read the
 * lines and characters a Text reports, while the drawing tests capture the screen or ask a
 * renderer whether anything has changed. Many numbers rest on one fact: a Chinese character is as
 * wide as the font size, so 160 units hold four at size 40.
 */
using SkiaSharp;

namespace MoxGame.Engine.Tests;

public class TextTests
{
    /// <summary>
    /// A comma may not begin a line nor an opening bracket end one, so a character moves down or
    /// the line stays short. A number keeps its unit, a space or line break belongs to the line it
    /// ends, and a word too long for any line is cut. Complete tags vanish, an unclosed one is
    /// shown as written.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", "一二三四|五六")]
    [InlineData("一二三四，五", "一二三|四，五")]
    [InlineData("一二三《四》五", "一二三|《四》五")]
    [InlineData("一二三12.50元", "一二三|12.50元")]
    [InlineData("hello world", "hello |world")]
    [InlineData("0123456789", "012345|6789")]
    [InlineData("一\n\n二", "一\n|\n|二")]
    [InlineData("<b>一二</b><color=#FF0000>三四五</color>", "一二三四|五")]
    [InlineData("<i>1<2", "<i>1<2")]
    public void Lines_break_where_a_reader_expects(string value, string expected) =>
        Stage.Run((value, expected), static (stage, test) =>
        {
            var text = stage.Show("""<Text size="160 0" fontSize="40" />""").Require<Text>();
            text.Value = test.value;

            // Lines count in shown characters, each of which knows its index in the raw value.
            // Going through that index proves that the mapping holds when tags are skipped.
            var lines = text.Lines.Select(line =>
                string.Concat(text.Characters.Skip(line.Start).Take(line.Count).Select(each => test.value[each.Index])));
            Assert.Equal(test.expected, string.Join('|', lines));
        });

    [Fact]
    public void A_long_text_shrinks_to_fit_and_otherwise_reports_its_overflow() => Stage.Run(static stage =>
    {
        var text = stage.Show("""<Text size="200 40" fontSize="40" value="一二三四五" />""").Require<Text>();
        Assert.Equal((40, false), (text.FittedFontSize, text.Overflows));

        text.Value = "一二三四五六七八";
        // Eight characters fit on one line of 200 at size 25. The preferred size ignores the
        // shrinking: 8 × 40 = 320 wide, and two lines of 50 high at the given width.
        Assert.Equal((25, false, 1), (text.FittedFontSize, text.Overflows, text.Lines.Count));
        Assert.Equal((320, 100), (text.PreferredWidth, text.PreferredHeight));

        text.ShrinkToFit = false;
        Assert.True(text.Overflows);
    });

    [Fact]
    public void Outside_text_keeps_its_tags_and_may_hold_any_character() => Stage.Run(static stage =>
    {
        var text = stage.Show("""<Text richText="false" />""").Require<Text>();
        text.Value = "<b>😀\uD800</b>";
        // Drawing must cope with half a surrogate pair, which is not a valid character.
        Screen.Capture(Screen.Rect, 0.1f);

        // The tags count as 3 and 4 characters, the emoji as one although it is two chars, and the
        // lone surrogate as one. Below, a missing glyph is named once however often it occurs, and
        // a line break is not reported.
        Assert.Equal(9, text.Characters.Count);
        Assert.Equal("😀", Fonts.MissingGlyphs("农场 a\n😀😀"));
    });

    [Fact]
    public void Only_a_real_change_is_drawn_again() => Stage.Run(static stage =>
    {
        var text = stage.Show("""<Text size="300 80" value="12" />""").Require<Text>();
        using var renderer = new Renderer();
        var viewport = Viewport.Fit(540, 960);
        // The first call takes up the initial state, so that later results speak only of the
        // changes made here.
        renderer.Prepare(viewport);

        text.Value = "12";
        Assert.False(renderer.Prepare(viewport));
        text.Value = "21";
        Assert.True(renderer.Prepare(viewport));
        Assert.False(renderer.Prepare(viewport));
    });

    [Fact]
    public void A_label_that_is_not_shown_keeps_no_bitmap_and_draws_the_same_when_it_shows_again() =>
        Stage.Run(static stage =>
        {
            var label = stage.Show("""<Text size="600 120" fontSize="80" outlineWidth="6" value="每日签到" />""");
            var area = Rect.Around(Vector2.Zero, new Vector2(600, 120));
            // The total covers all texts, so it is compared with its value before drawing and not
            // with zero.
            var before = Text.BitmapBytes;
            var shown = Screen.Capture(area).ToPng();
            Assert.True(Text.BitmapBytes > before);

            label.Active = false;
            // The bitmap goes as soon as the label is hidden, without a frame in between.
            Assert.Equal(before, Text.BitmapBytes);
            label.Active = true;
            Assert.Equal(shown, Screen.Capture(area).ToPng());
        });

    [Theory]
    [InlineData("国")]
    [InlineData("80")]
    public void The_ink_is_centred_in_the_rectangle(string value) => Stage.Run(value, static (stage, value) =>
    {
        stage.Show($"""<Text size="200" fontSize="100" outlineWidth="6" outlineColor="#FFFFFF" value="{value}" />""");
        using var picture = SKBitmap.Decode(Screen.Capture(Rect.Around(Vector2.Zero, new Vector2(200))).ToPng());

        // The picture is 200 pixels wide, so i / 200 is the row and i % 200 the column. Halfway
        // between the outermost inked pixels should be near 99.5, the middle of 0 to 199; the
        // range allows 3.5 either way.
        var inked = picture.Pixels.Index().Where(pixel => pixel.Item.Red > 128).Select(pixel => pixel.Index).ToArray();
        Assert.InRange((inked.Min(i => i / 200) + inked.Max(i => i / 200)) / 2f, 96, 103);
        Assert.InRange((inked.Min(i => i % 200) + inked.Max(i => i % 200)) / 2f, 96, 103);
    });

    [Fact]
    public void Every_style_keeps_to_its_rectangle() => Stage.Run(static stage =>
    {
        var root = stage.Show(
            """
            <Image stretch="0" solid="true" color="#9BD35A">
              <Text name="title" pos="0 700" size="900 140" fontSize="96" value="开心农场 Lv.28" outlineWidth="9"
                    outlineColor="#5A3214" shadowColor="#00000060" shadowOffset="0 -8" />
              <Image name="button" pos="0 500" size="420 120" solid="true" color="#FFF3D6">
                <Text name="label" stretch="10" fontSize="60" value="领取123456789金币" outlineWidth="5" outlineColor="#5A3214" />
              </Image>
              <Image name="panel" size="800 600" solid="true" color="#FFF3D6">
                <Text name="body" stretch="30" alignment="top-left" color="#5A3214" fontSize="40" lineSpacing="1.2"
                      value="请阅读&lt;color=#E8402A>《用户协议》&lt;/color>和&lt;b>隐私政策&lt;/b>，满0.30元即可提现。Read them, please!\n★→ é Ж ♞ ש" />
                <Text name="link" stretch="30" alignment="bottom-right" color="#E8402A" bold="true" italic="true" value="查看攻略" />
              </Image>
            </Image>
            """);
        stage.Picture("text");
        Assert.DoesNotContain(root.GetComponentsInChildren<Text>(), text => text.Overflows);
        // The label is 400 wide inside its margins. At size 60 its four Chinese characters take
        // 240, and nine digits do not fit in the other 160, so it stays on one line only by
        // shrinking.
        Assert.Single(stage.Find("label").Require<Text>().Lines);
    });
}
