/*
 * Checks the tips that ShowTip puts into TIP_UI: how long they stay, that finished ones are used
 * again, and how their height follows the text. The first test reads one tip at several moments of
 * its life, the second compares fresh tips with a table of heights.
 */
namespace MoxGame.Tests;

public class TipTests
{
    [Fact]
    public void A_tip_rises_fades_and_is_used_again() => Stage.Run(static stage =>
    {
        var ui = stage.StartUi();
        ui.ShowTip(TipMsg.Congratulations_Level, 2, 7);
        var tip = stage.Find("TIP_UI/msgBg");
        stage.Wait(1.Seconds());
        stage.Picture("tip");
        Assert.Equal("恭喜您达到7级，解锁了新的土地", tip.Transform.Require<Text>("TipText").Value);
        Assert.True(tip.Transform.Position.Y > 100);
        // A tip must not catch taps meant for what lies beneath it, so the hit test finds nothing
        // at its place.
        Assert.Null(HitTest.At(tip.Transform.Position));

        // This is 1.9 seconds after the start, when the tip is fading; at 2.1 seconds it must be
        // gone.
        stage.Wait(0.9.Seconds());
        Assert.InRange(tip.Require<CanvasGroup>().Alpha, 0.01f, 0.5f);
        stage.Wait(0.2.Seconds());
        Assert.False(stage.IsShown("msgBg"));

        ui.ShowTip(TipMsg.Land_Full);
        ui.ShowTip(TipMsg.Land_Full);
        stage.Wait(2.Seconds());
        // Two tips at once need two objects: the finished one is reused and one is added, so there
        // are 2 children, not 3. The alpha must be back at 1 after the fade.
        Assert.Equal((1, 2), (tip.Require<CanvasGroup>().Alpha, tip.Transform.Parent!.ChildCount));
    });

    [Fact]
    public void A_tip_is_as_tall_as_its_lines() => Stage.Run(static stage =>
    {
        var ui = stage.StartUi();
        (string Text, float Height)[] cases =
        [
            ("", 81), ("田\n田", 152),
            (new('田', 18), 81), (new('田', 19), 152), (new('田', 36), 152), (new('田', 37), 223),
        ];
        // A line holds 18 characters, and each further line adds 71 to the height: 81, 152, 223.
        // The font size stays at 42, so a long text makes the tip taller instead of its letters
        // smaller.
        foreach (var (text, height) in cases)
        {
            ui.ShowTip(text);
            var tip = stage.Find("TIP_UI").Transform.Children[^1];
            Assert.Equal((height, 42), (tip.Size.Y, tip.Require<Text>("TipText").FittedFontSize));
        }
    });
}
