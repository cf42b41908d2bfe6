/*
 * Checks the fly-in of UIAniTools, in which collected amounts become icons that burst, fly to a
 * counter and disappear, followed by a message that asks for a redraw. Start brings up the UI and
 * listens for that message. The tests then move the stage's clock to a phase of the animation and
 * look at the icons, or compare the recorded times of the redraws.
 */
using MoxGame.Message;
using static MoxGame.UICurrencyCollect;

namespace MoxGame.Tests;

public class FlyInTests
{
    [Fact]
    public void Icons_burst_land_on_their_counter_and_then_ask_for_a_redraw() => Stage.Run(static stage =>
    {
        var redraws = Start(stage);
        var counter = stage.Show("""<Image sprite="Coin" pos="200 860" />""").Transform;
        UIAniTools.Inst.SetR_D_E_Position(null, counter);
        UIAniTools.Inst.PlayUIAnimation(
            [new(CollectType.Diamond, 51), new(CollectType.Red, 151), new(CollectType.Exp, 0)]);
        stage.Wait(1.Seconds());
        stage.Picture("fly-in-burst");
        var layout = stage.Find("UIAniPre").Transform;
        // The number of icons grows far more slowly than the amount: 51 gives 8 and 151 gives 12,
        // while an amount of 0 still gives 2.
        Assert.Equal([8, 12, 2], layout.Children.Select(container => container.ChildCount));
        Assert.Equal(stage.Find("BASE_UI").Transform.SiblingIndex + 1, layout.SiblingIndex);

        // Containers follow the order of the entries, so the first one holds the diamonds, whose
        // target is the counter passed above.
        var icon = layout.GetChild(0).GetChild(0);
        stage.WaitUntil(() => Vector2.Distance(icon.Position, counter.Position) < 5, 1.4.Seconds());
        stage.Picture("fly-in-landing");
        Assert.Empty(redraws);
        stage.Wait(1.Seconds());
        // Three kinds of currency flew, yet there is one redraw for the whole fly-in, 2.8 seconds
        // after its start.
        Assert.Equal(2.8, Assert.Single(redraws), 0.05);
        Assert.False(stage.Find("UICanvas").GetComponentsInChildren<Image>().Any());
    });

    [Fact]
    public void A_chip_burst_moves_to_the_lower_edge_and_stays_in_view() => Stage.Run(static stage =>
    {
        Start(stage);
        // The second round meets the layout as the first one left it, so a shift or icons that
        // piled up from round to round would show.
        for (var round = 0; round < 2; round++)
        {
            UIAniTools.Inst.PlayUIAnimation([new(CollectType.PotRed, 11), new(CollectType.Chip, 200)]);
            stage.Wait(1.Seconds());
            var layout = stage.Find("UICanvas/UIAniPre");
            var icons = layout.GetComponentsInChildren<Image>();
            // The lower edge lies 960 below the centre. The 11 PotRed and 200 Chip make 16 icons
            // together, and PotRed uses the Red picture.
            Assert.Equal((-960, 16, "Red"), (layout.Transform.AnchoredPosition.Y, icons.Length, icons[0].Sprite!.Name));
            Assert.All(icons, icon => Assert.True(Screen.Rect.Contains(icon.Transform.WorldRect.Min)));
            stage.Wait(2.Seconds());
        }
    });

    [Fact]
    public void Empty_refused_and_overlapping_fly_ins_each_end_with_a_redraw() => Stage.Run(static stage =>
    {
        var redraws = Start(stage);
        // Even an empty fly-in asks for a redraw after its usual 2.8 seconds. The next one starts
        // 1 second later, while this one is still running, and so ends at 3.8.
        UIAniTools.Inst.PlayUIAnimation([]);
        stage.Wait(1.Seconds());
        var start = new Vector2(-300, 100);
        UIAniTools.Inst.PlayUIAnimation(
            [new(CollectType.Exp, 1), new(CollectType.Count, 1), new(CollectType.Red, 1)], start, true);
        stage.Tick();
        // Count is refused with a log entry, and just one of the three entries gets a container,
        // placed at the given start.
        Assert.Equal(start, Assert.Single(stage.Find("UIAniPre").Transform.Children).Position);
        stage.AssertLogged("类型错误，不能是  Count");

        stage.Wait(3.Seconds());
        Assert.Equal([2.8, 3.8], redraws.Select(time => Math.Round(time, 1)));
    });

    /// <summary>Starts the UI, and gives the list that collects the times of the redraw requests.</summary>
    private static List<double> Start(Stage stage)
    {
        stage.StartUi();
        var redraws = new List<double>();
        MessageManager.Inst.AddListener(EventMsgID.EVENT_GAME_REFREUSERDATA, _ => redraws.Add(Time.Elapsed));
        return redraws;
    }
}
