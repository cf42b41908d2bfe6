/*
 * Plays the tutorial as a new player and checks its route, its looks and its hold on input.
 * FollowTutorial in GuidePlay does the tapping: it waits for a cue, calls the given callback just
 * before it taps a spotlight, and stops before the step named by "until" or at the end. Other
 * scenarios move the spotlight and set tips through the Guide directly, after WaitForCue where the
 * guide must be up. The geometry helpers at the bottom decide whether the ring, its hole or the
 * tip touches text and pictures.
 */
using SkiaSharp;
using static MoxGame.Tests.GuidePlay;

namespace MoxGame.Tests;

public class TutorialTests
{
    /// <summary>
    /// Steps are joined by spaces so that a whole route compares as one string. There is no 2, as
    /// that step gets no spotlight.
    /// </summary>
    private const string ToWithdrawal = "1 3 4 5 6 7 8 9";
    private const string ChipTour = "10 11 12 13 14 15 16";

    /// <summary>What lies under the spotlight before each step.</summary>
    private static readonly Dictionary<int, string> Targets = new()
    {
        [1] = "RewardView/bg/close",
        [3] = "FoodsList",
        [4] = "Land0/AccelBtn",
        [5] = "Land0/Plant",
        [6] = "GetRewardView/bg/adRewardBtn",
        [7] = "RewardView/bg/close",
        [8] = "redBtn",
        [9] = "BtnItem",
        [10] = "GuideTJHCRewardView/bg/rewardBtn",
        [11] = "ChipRewardView/bg/close",
        [12] = "tjhcBtn",
        [13] = "TJHCView/parent/Close",
        [14] = "ChipBtn",
        [15] = "ChipView/parent/RuleBtn",
        [16] = "chipRuleView/parent/Close",
        [17] = "potBtn",
        [18] = "recordBtn",
    };

    /// <summary>The view of a step whose target is not found through it, as a withdrawal option in its grid.</summary>
    private static readonly Dictionary<int, string> Views = new() { [9] = "TiXIanView" };

    /// <summary>
    /// Not every tip has all three pieces: the small one hides the chick and the large one the
    /// tail, so users must filter by what is shown.
    /// </summary>
    private static readonly string[] TipPieces = ["bubble/box", "bubble/chick", "bubble/tail"];

    /// <summary>What a tip must leave in sight: pictures, title ribbons, lists, rules and notices.</summary>
    private static readonly string[] Uncovered =
    [
        "bg/picture", "bg/title", "parent/picture", "parent/bowl", "parent/title", "parent/rules",
        "parent/bg/frame/rules", "parent/Middle", "parent/notice",
    ];

    /// <summary>
    /// Chips add steps 10 to 16 and the piggy bank adds 17 and 18. Giving up changes no step, so
    /// each of the four lists appears twice, which makes eight rows.
    /// </summary>
    public static TheoryData<bool, bool, bool, string> Routes()
    {
        var routes = new TheoryData<bool, bool, bool, string>();
        foreach (var givesUp in new[] { false, true })
        {
            routes.Add(givesUp, true, true, $"{ToWithdrawal} {ChipTour} 17 18");
            routes.Add(givesUp, true, false, $"{ToWithdrawal} {ChipTour}");
            routes.Add(givesUp, false, true, $"{ToWithdrawal} 17 18");
            routes.Add(givesUp, false, false, ToWithdrawal);
        }

        return routes;
    }

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_new_player_reaches_the_end(bool givesUp, bool chips, bool piggyBank, string steps) => Play.Twice(
        (givesUp, steps),
        static (game, route) =>
        {
            Assert.Equal(route.steps, string.Join(' ', game.FollowTutorial(route.givesUp)));
            game.AssertGraduated();
            // A player who gives up sends no "XVX" request, and one who does not must send at
            // least one.
            Assert.Equal(route.givesUp, game.Requests("XVX") == 0);
            Assert.Equal(PlantState.none, GlobalData.Inst.singleLands[0].curState);
            game.AssertBalancesAreTheServers();
        },
        static (game, _) => Assert.False(game.IsShown("Guide(Clone)")),
        NewPlayer(chips, piggyBank));

    [Fact]
    public void A_step_on_a_dialog_darkens_the_farm_as_much_as_a_step_on_the_farm() => Play.Once(
        static game =>
        {
            var shades = new Dictionary<int, SKColor>();
            // The callback runs before the tap, so NextStep is still the step on screen. Stopping
            // at 7 leaves shades for 1, 3, 4, 5 and 6.
            game.FollowTutorial(until: 7, atSpotlight: () =>
            {
                using var grass = SKBitmap.Decode(Screen.Capture(new Rect(-502, 18, 4, 4)).ToPng());
                shades[NextStep] = grass.GetPixel(2, 2);
            });
            // Steps 1 and 6 lie on dialogs and step 5 on a plot, so a second veil under a dialog
            // would show as a darker shade.
            Assert.Equal((shades[5], shades[5]), (shades[1], shades[6]));
        },
        NewPlayer());

    [Fact]
    public void From_the_welcome_to_the_spotlight_on_a_dialog_the_farm_is_under_one_veil() => Play.Once(
        static game =>
        {
            game.WaitForCue();
            List<SKColor> shades = [Grass()];
            game.Tap(Welcome);

            // While the first step's request is out, no dialog is open.
            game.WaitUntil(
                () =>
                {
                    // The condition doubles as a sampler: each time it is polled while the dialog
                    // is up it records a shade, and it ends the wait once the spotlight can be
                    // used.
                    if (game.IsShown("RewardView"))
                    {
                        shades.Add(Grass());
                    }

                    return IsSpotlit;
                },
                what: "the spotlight");

            var spotlit = Grass();
            game.Picture("guide-on-a-dialog");
            // Without enough samples the comparison below could pass on hardly more than the
            // welcome panel's shade.
            Assert.InRange(shades.Count, 10, int.MaxValue);
            Assert.All(shades, shade => Assert.InRange(
                Math.Abs(shade.Red - spotlit.Red) + Math.Abs(shade.Green - spotlit.Green), 0, 5));

            static SKColor Grass()
            {
                using var grass = SKBitmap.Decode(Screen.Capture(new Rect(-502, 18, 4, 4)).ToPng());
                return grass.GetPixel(2, 2);
            }
        },
        NewPlayer());

    [Fact]
    public void Every_spotlight_is_on_its_target_with_a_whole_tip_beside_it() => Play.Once(
        static game =>
        {
            game.WaitForCue();
            game.Picture("guide-00");
            game.FollowTutorial(atSpotlight: () =>
            {
                game.Picture($"guide-{NextStep:00}");
                var spot = game.Find("GuideBtn").Transform.WorldRect;
                var aim = game.Find(Targets[NextStep]).Transform.WorldRect;
                Assert.InRange(Vector2.Distance(spot.Center, aim.Center), 0, 8);

                var box = game.Find("bubble/box").Transform.WorldRect;
                var tip = TipPieces.Where(game.IsShown).Select(piece => game.Find(piece).Transform.WorldRect).ToArray();
                var bubble = tip.Aggregate(static (a, b) => a.Union(b));
                // Joining the bubble to the screen gives back the screen only if no part of the
                // bubble sticks out. The step number is put on both sides so that a failure names
                // it.
                Assert.Equal((NextStep, Screen.Rect), (NextStep, Screen.Rect.Union(bubble)));
                Assert.False(box.Contains(spot.Center));
                // The dialog is the first part of the target's path, as "RewardView" for step 1.
                // Step 9 has no such path and takes its view from Views.
                var dialog = Views.GetValueOrDefault(NextStep, Targets[NextStep].Split('/')[0]);
                var target = game.Find(Targets[NextStep]).Transform;
                // To the listed art that is on screen come the dialog's other buttons. The target
                // is left out, as it is what the tip stands beside.
                var parts = Uncovered.Where(part => game.IsShown($"{dialog}/{part}"))
                    .Select(part => game.Find($"{dialog}/{part}").Transform)
                    .Concat(game.Find(dialog).GetComponentsInChildren<Button>()
                        .Where(button => button.Transform != target).Select(static button => button.Transform));
                foreach (var part in parts)
                {
                    var art = part.WorldRect;
                    var covered = tip.Any(piece => Overlap(art, piece));
                    Assert.Equal((NextStep, part.Object.Name, false), (NextStep, part.Object.Name, covered));
                }

                var ring = game.Find("CircleGuide").Require<CircleGuidanceController>();
                foreach (var text in game.Find(dialog).GetComponentsInChildren<Text>())
                {
                    // Empty texts must be skipped because Ink cannot handle them. Texts within the
                    // target are meant to be in the spotlight and are not checked.
                    if (text.Characters.Count > 0 && !text.Transform.IsWithin(target))
                    {
                        var ink = Ink(text);
                        var covered = Crosses(ring, ink) || tip.Any(piece => Overlap(ink, piece));
                        Assert.Equal((NextStep, text.Value, false), (NextStep, text.Value, covered));
                    }
                }

                // The message table counts from 0 and the steps from 1. A message ends in an
                // underscore and a placement code, which the tip must not show.
                Assert.StartsWith(game.TextOf("tipmsg") + "_", Guide.guideView.guideCenter.GetTipMsg(NextStep - 1));
            });
            game.Picture("guide-19");
        },
        NewPlayer());

    [Theory]
    [InlineData(3, true, true, 2)]
    [InlineData(7, true, true, 7)]
    [InlineData(10, true, true, 9)]
    [InlineData(17, false, true, 16)]
    [InlineData(12, true, false, 11)]
    public void A_restart_resumes_where_the_server_says(int quitAt, bool chips, bool piggyBank, int resumesAt) =>
        Play.Twice(
            (quitAt, resumesAt),
            static (game, steps) =>
            {
                // The step is reached but not tapped. Progress can be set back from there:
                // quitting at 3 resumes at 2 and quitting at 10 at 9, while 7 stays 7.
                game.FollowTutorial(until: steps.quitAt);
                game.Quit();
                // Nothing is saved on the device before the end, so the next run can learn its
                // place only from the server.
                Assert.False(File.Exists(Paths.DataPath));
            },
            static (game, steps) =>
            {
                Assert.Equal(steps.resumesAt, NextStep);
                game.FollowTutorial(givesUp: true);
                game.AssertGraduated();
                // The "DDV" request belongs to the stretch before step 9: a run that resumes at 7
                // sends it once, and one that resumes at 9 or later not at all.
                Assert.Equal(steps.resumesAt < 9 ? 1 : 0, game.Requests("DDV"));
            },
            NewPlayer(chips, piggyBank));

    [Fact]
    public void Without_a_network_giving_up_leads_to_the_end() => Play.Once(
        static game =>
        {
            game.FollowTutorial(until: 6);
            // Step 6 is tapped in the normal way, and the player gives up only in what follows.
            game.TapSpotlight();
            game.FollowTutorial(givesUp: true);
            Assert.True(game.IsShown(End));
            Assert.True(File.Exists(Paths.DataPath));
        },
        Setup.NewPlayer with { Settings = """{"launch":{"developType":"NoNet"}}""" });

    [Fact]
    public void Only_the_guide_button_takes_taps_even_while_the_mask_is_invisible() => Play.Once(
        static game =>
        {
            game.FollowTutorial(until: 7);
            game.Tap("GuideBtn");
            // These presses come right after the step was tapped. The guide button is among them,
            // as it must not count before its next step is ready; the step is still 8 at the end.
            foreach (var path in new[] { "TurnTableBtn", "GuideBtn", "BuildBtn" })
            {
                game.Tap(game.Find(path).Transform.Position);
            }

            // On the open farm this would be long enough for both the idle hint and the idle
            // offer, so their absence shows that the tutorial holds them back.
            game.Wait(45.Seconds());
            game.Tap(game.Find("TurnTableBtn").Transform.Position);
            Assert.Equal(8, NextStep);
            Assert.False(AutoGuide.IsShow());
            Assert.Equal(0, game.Find("GuideTip").Require<CanvasGroup>().Alpha);
        },
        NewPlayer());

    [Theory]
    [InlineData(19)]
    [InlineData(-4)]
    public void An_index_without_a_step_opens_the_end_view(int index) => Play.Once(
        index,
        static (game, index) =>
        {
            game.WaitForCue();
            // The index is replaced while the welcome panel is still up, so the tap on it starts a
            // step that does not exist: one past the last, or a negative one.
            Guide.guideView.m_GuideIndex = index;
            game.Tap(Welcome);
            game.AssertGraduated();
        },
        NewPlayer());

    [Theory]
    [InlineData("Land2", 3)]
    [InlineData("Land0", 2)]
    [InlineData("TurnTableBtn", 7)]
    [InlineData("ADRewardBtn", 3)]
    public void A_tip_beside_a_button_at_an_edge_slides_back_onto_the_screen(string target, int code) => Play.Once(
        (target, code),
        static (game, place) =>
        {
            game.WaitForCue();
            Guide.SetGuideBtnPos(game.Find(place.target).Transform);
            // The digits after the underscore choose the side on which the tip is placed, here one
            // that would push it over the screen's edge.
            Guide.guideView.RefreshTipMsg("作物成熟啦！\n点一下就能收获_" + place.code);
            game.Tick();
            Assert.Equal(Screen.Rect, Screen.Rect.Union(game.Find("bubble/box").Transform.WorldRect));

            // Where the tip fits, it goes back to where its code puts it.
            Guide.SetGuideBtnPos(game.Find(place.code == 2 ? "TurnTableBtn" : "tjhcBtn").Transform);
            game.Tick();
            // A zero offset shows that the earlier shift was undone and not carried over to the
            // next target.
            Assert.Equal(Vector2.Zero, game.Find("bubble").Transform.AnchoredPosition);
            Assert.Equal(Vector2.Zero, game.Find("tipmsg").Transform.AnchoredPosition);
        },
        NewPlayer());

    [Fact]
    public void The_small_tip_at_the_foot_points_its_tail_at_the_button_and_gives_the_chick_back_after() => Play.Once(
        static game =>
        {
            game.WaitForCue();
            // The size is taken before any small tip is shown, to prove at the end that the large
            // layout comes back whole.
            var large = game.Find("bubble/box").Transform.Size;
            foreach (var target in (string[])["tjhcBtn", "TurnTableBtn", "FoodsList"])
            {
                Guide.SetGuideBtnPos(game.Find(target).Transform);
                Guide.guideView.RefreshTipMsg("集齐碎片能换大奖\n点这里看看规则_9");
                game.Tick();
                var (box, tail) = (game.Find("bubble/box").Transform.WorldRect, game.Find("bubble/tail").Transform);
                var aim = game.Find(target).Transform.WorldRect.Center;
                Assert.False(game.IsShown("bubble/chick"));
                Assert.True(box.Max.Y < Screen.Rect.Center.Y && box.Min.Y > Screen.Rect.Min.Y);
                // The tail's lower edge may sink into the box by at most the tail's own height and
                // may not rise above the box's top, so no gap shows between them.
                Assert.InRange(tail.WorldRect.Min.Y, box.Max.Y - tail.Size.Y, box.Max.Y);
                // The tail stays 64 clear of the box's sides. With a box from -200 to 200, a
                // button at 300 gets its tail at 136 and one at 50 gets it at 50.
                Assert.Equal(
                    Math.Clamp(aim.X, box.Min.X + 64, box.Max.X - 64), tail.Position.X, 0.5f);
            }

            Guide.guideView.RefreshTipMsg("作物成熟啦！\n点一下就能收获_3");
            game.Tick();
            Assert.True(game.IsShown("bubble/chick"));
            Assert.False(game.IsShown("bubble/tail"));
            Assert.Equal(large, game.Find("bubble/box").Transform.Size);
        },
        NewPlayer());

    [Fact]
    public void A_tip_is_placed_by_its_code_and_stays_put_without_a_known_one() => Play.Once(
        static game =>
        {
            var tip = game.Find("tipmsg").Transform;
            // The order matters. The first text has a known code and sets the place; the next two
            // have an unknown code or none and leave it, and the empty one keeps even the words of
            // the text before it.
            foreach (var text in new[] { "甲_5", "乙_10", "丙", "" })
            {
                Guide.guideView.RefreshTipMsg(text);
                Assert.Equal(text == "" ? "丙" : text[..1], game.TextOf("tipmsg"));
                Assert.Equal((Vector2.Zero, Vector2.One), (tip.AnchorMax, tip.Pivot));
                Assert.Equal(new Vector2(96, -45), tip.AnchoredPosition);
            }
        },
        NewPlayer());

    [Fact]
    public void No_line_of_a_dialog_is_cut_by_the_edge_of_the_spotlight_while_it_comes_to_rest() => Play.Once(
        static game =>
        {
            game.FollowTutorial(until: 5);
            game.Tap("GuideBtn");
            // At 60 frames a second, the 120 frames below cover the two seconds in which the
            // dialog opens and the spotlight settles.
            game.FrameSeconds = 1 / 60f;
            var ring = game.Find("CircleGuide").Require<CircleGuidanceController>();
            for (var frame = 0; frame < 120; frame++)
            {
                game.Tick();
                if (!game.IsShown("GetRewardView"))
                {
                    continue;
                }

                var (hole, corner) = ring.Hole;
                foreach (var text in game.Find("GetRewardView").GetComponentsInChildren<Text>())
                {
                    // Texts without characters have no ink to measure, and a ring that is not
                    // active cuts nothing.
                    if (text.Characters.Count > 0 && ring.Object.ActiveInHierarchy)
                    {
                        // The rim is given as 0 here, so only the edge of the hole itself counts,
                        // unlike in the check of the resting spotlight.
                        var cut = Crosses(hole, corner, 0, Ink(text));
                        Assert.Equal((frame, text.Value, false), (frame, text.Value, cut));
                    }
                }

                if (frame % 8 == 0)
                {
                    game.Picture($"guide-06-{frame:000}");
                }
            }
        },
        NewPlayer());

    [Fact]
    public void The_box_mask_lets_taps_through_its_hole_only() => Stage.Run(static stage =>
    {
        // The markup below names HollowOutMask, so its assembly is registered before the markup is
        // read.
        ComponentTypes.Register(typeof(HollowOutMask).Assembly);
        var root = stage.Show(
            """
            <Image stretch="0" solid="true">
              <Button name="Target" size="200" />
              <HollowOutMask name="Mask" stretch="0" color="dim" />
            </Image>
            """).Transform;
        // The mask has no target yet and so no hole. It takes the press although the button lies
        // right beneath.
        Assert.Equal("Mask", HitTest.At(Vector2.Zero)?.Name);

        root.Require<HollowOutMask>("Mask").SetTarget(root.Require("Target"));
        root.Require("Target").Position = new Vector2(300, 0);
        // The target moves after it was set, and the tick lets the mask follow: the hole opens at
        // the new place and closes at the old one.
        stage.Tick();
        stage.Picture("guide-box");
        Assert.Equal(("Mask", "Target"), (HitTest.At(Vector2.Zero)?.Name, HitTest.At(new Vector2(300, 0))?.Name));
    });

    /// <summary>Whether the spotlight's ring runs through a rectangle, rather than round it or past it.</summary>
    private static bool Crosses(CircleGuidanceController ring, Rect area)
    {
        var (hole, corner) = ring.Spot;
        // Here the rim counts: text that the ring covers is as hard to read as text that the
        // hole's edge cuts.
        return Crosses(hole, corner, ring.rimWidth, area);
    }

    /// <summary>Whether the edge of a rounded hole, widened by a rim, runs through a rectangle.</summary>
    private static bool Crosses(Rect hole, float corner, float rimWidth, Rect area)
    {
        // A rounded rectangle is the set of points within its corner's radius of a smaller, sharp one.
        var core = Rect.Around(hole.Center, Vector2.Max(Vector2.Zero, hole.Size - new Vector2(2 * corner)));
        // The core is the hole less one radius on each side, but never below zero size. A hole of
        // 200 by 100 with a radius of 20 leaves a core of 160 by 60.
        Vector2[] corners = [area.Min, area.Max, new(area.Min.X, area.Max.Y), new(area.Max.X, area.Min.Y)];
        // The hole is convex, so the area is inside if its four corners are. With that hole
        // centred on zero, (95, 45) is nearest to the core at (80, 30), about 21.2 away, and so
        // lies outside the rounded corner.
        var inside = corners.All(point => Vector2.Distance(point, Vector2.Clamp(point, core.Min, core.Max)) <= corner);
        // The distance between the core and the area, where an axis on which they overlap adds
        // nothing. An area that starts at x = 105 beside that hole is 25 from the core: a rim of 8
        // reaches it, as 20 + 8 is more, but a bare edge does not.
        var gap = Vector2.Max(Vector2.Zero, Vector2.Max(area.Min - core.Max, core.Min - area.Max)).Length();
        return !inside && gap < corner + rimWidth;
    }

    /// <summary>
    /// Joins the boxes of the drawn letters and turns the result into world space, which is tighter
    /// than the text's own rectangle. Aggregate has no seed and throws for a text without
    /// characters, so callers check the count first.
    /// </summary>
    private static Rect Ink(Text text) =>
        text.Characters.Select(static letter => letter.Box).Aggregate(static (a, b) => a.Union(b))
            .Transformed(text.Transform.LocalToWorld);

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
