/*
 * Watches the lines that announce withdrawals as they cross the farm, from the fetch of the
 * records to the fading at the window's edge. Feed scripts the "BNW" reply and fetches it, which
 * gives three known records; Running returns the lines now under BarrageMachine. There are two
 * lanes, so a third line waits until one is free. The later tests measure the layout and compare
 * pixels, which makes them depend on the scene's positions.
 */
namespace MoxGame.Tests;

public class BarrageTests
{
    /// <summary>
    /// Amounts are in hundredths of a yuan: 30 is announced as 0.3元 and 550 as 5.5元.
    /// </summary>
    private const string ThreeRecords =
        """{"all":[{"nickname":"小明","amount":30},{"nickname":"阿花","amount":100},{"nickname":"老王","amount":550}]}""";

    [Fact]
    public void A_withdrawal_crosses_the_farm_after_the_next_fetch() => Play.Once(static game =>
    {
        game.OpenWithdrawal();
        game.Withdraw(0);
        game.CloseWithdrawal();
        game.Wait(20.Seconds());
        BarrageMgr.Inst.TryCreat();
        game.Settle();
        Assert.Equal(1, game.Requests("BNW"));

        game.WaitUntil(() => game.Shows(Play.Nickname + "提现了0.3元"));
        game.Wait(5.Seconds());
        Assert.Equal(2, game.Requests("BNW"));
        game.Picture("barrage");
    }, CashoutPlay.Rich);

    [Fact]
    public void Lines_wait_for_a_lane_keep_their_order_and_are_reused() => Play.Once(static game =>
    {
        Feed(game);
        game.Wait(8.Seconds());
        Assert.Equal(["小明提现了0.3元", "阿花提现了1元"], Running().Select(line => line.Msg!.Value));
        Assert.Equal(2, Running().DistinctBy(line => line.Transform.LocalPosition.Y).Count());

        game.WaitUntil(() => game.Shows("老王提现了5.5元"));
        // The first record comes round again after the third, so the list repeats.
        game.WaitUntil(() => game.Shows("小明提现了0.3元"));
        // Four lines or more have been shown by now, yet only two objects exist, because a
        // finished line is used again.
        Assert.Equal(2, BarrageMachine.Inst!.Transform.ChildCount);
    });

    [Fact]
    public void Hiding_the_farm_ends_the_lines_and_frees_their_lanes() => Play.Once(static game =>
    {
        Feed(game);
        game.WaitUntil(static () => Running().Length == 2);
        var lanes = game.Find("GameView/Barrage");
        lanes.Active = false;
        // One tick follows each switch, so that the lanes go through being hidden and shown before
        // the lines are counted.
        game.Tick();
        lanes.Active = true;
        game.Tick();
        Assert.Empty(Running());
        // Lanes that stayed taken would keep new lines out, so two must be running again within
        // seven seconds.
        game.WaitUntil(static () => Running().Length == 2, 7.Seconds());
    });

    [Fact]
    public void Lines_show_only_between_the_buttons_and_enter_and_leave_out_of_sight() => Play.Once(static game =>
    {
        var window = game.Find("GameView/Barrage/Lines").Transform.WorldRect;
        string[] neighbours =
        [
            "userData/exp", "tjhcBtn", "ChipBtn", "potBtn", "TurnTableBtn", "SecretBtn", "ADRewardBtn",
            "tjhcBtn/label", "TurnTableBtn/label",
        ];
        foreach (var name in neighbours)
        {
            var button = game.Find("GameView/" + name).Transform.WorldRect;
            // Two rectangles are apart if a gap separates them on at least one axis; touching
            // edges count as apart.
            var apart = button.Max.X <= window.Min.X || button.Min.X >= window.Max.X
                || button.Max.Y <= window.Min.Y || button.Min.Y >= window.Max.Y;
            Assert.True(apart, $"{name} lies in the lines' way.");
        }

        foreach (var lane in BarrageMachine.Inst!.Lanes)
        {
            Assert.True(lane.WorldRect.Center.X >= window.Max.X, "A line appears inside the window.");
        }

        Feed(game);
        game.WaitUntil(static () => Running().Length == 2);
        var widest = Running().Max(static line => line.Transform.WorldRect.Width);
        var end = BarrageMachine.Inst.EndPos!.WorldRect.Center.X;
        // The line's full width is added to its end point, so even one whose left edge lies there
        // is out of sight before it vanishes.
        Assert.True(end + widest <= window.Min.X, "A line vanishes inside the window.");
    });

    [Fact]
    public void A_line_fades_out_at_the_ends_of_the_window_instead_of_being_cut_off_there() => Play.Once(static game =>
    {
        var lines = game.Find("GameView/Barrage/Lines").Transform;
        var window = lines.WorldRect;
        Feed(game);
        game.WaitUntil(
            () => Running().Any(line => line.Transform.WorldRect.Min.X < window.Min.X - 20),
            what: "a line across the window's left end");
        var crossing = Running().First(line => line.Transform.WorldRect.Min.X < window.Min.X - 20).Transform.WorldRect;
        game.Picture("barrage-fading");

        // Drawn alone, the lines lie on a plain ground, which shows unchanged where the window hides them.
        SkiaSharp.SKColor[] Strip(float x)
        {
            var strip = new Rect(new Vector2(x, crossing.Min.Y), new Vector2(1, crossing.Height));
            using var picture = SkiaSharp.SKBitmap.Decode(Screen.Capture(strip, only: lines).ToPng());
            return [.. Enumerable.Range(0, picture.Height).Select(y => picture.GetPixel(0, y))];
        }

        // The plain ground is sampled 10 units outside the window, where the crossing line is
        // already hidden.
        var ground = Strip(window.Min.X - 10);
        // The largest difference of any colour channel in the column is taken, so a single visible
        // pixel of the line is enough to count.
        int Ink(float x) => Strip(x).Zip(ground, static (seen, plain) => Math.Max(
            Math.Abs(seen.Red - plain.Red),
            Math.Max(Math.Abs(seen.Green - plain.Green), Math.Abs(seen.Blue - plain.Blue)))).Max();

        // The line must be all but invisible right at the edge and clear 120 units further in. A
        // hard cut would leave full ink at the edge.
        Assert.Equal((true, true), (Ink(window.Min.X) < 8, Ink(window.Min.X + 120) > 40));
    });

    private static void Feed(Play game)
    {
        // The reply has to be scripted before the fetch, or the fetch would get the server's own
        // records.
        game.Script("BNW", ThreeRecords);
        BarrageMgr.Inst.GetRecord();
    }

    private static Barrage[] Running() => BarrageMachine.Inst!.Object.GetComponentsInChildren<Barrage>();
}
