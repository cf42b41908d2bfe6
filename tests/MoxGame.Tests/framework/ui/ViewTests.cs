/*
 * Exercises views through UIManager: which view a layer shows, when hooks run, how opening and
 * closing animations hold back taps, how the veil fades, and what is logged when something is
 * missing. A test calls StartUi, declares templates under paths such as UI/MIDDLE_UI/A, whose
 * middle part chooses the layer, and opens them. Animation tests then move time on with Wait, so
 * their waits are picked to fall before or after a known duration. Results are read from the
 * manager, the scene and the hooks that ProbeView recorded.
 */
using MoxGame.Extends;
using MoxGame.UI;
using SkiaSharp;
using static MoxGame.Tests.UiStage;

namespace MoxGame.Tests;

public class ViewTests
{
    private const string A = "UI/MIDDLE_UI/A";
    private const string B = "UI/MIDDLE_UI/B";
    private const string C = "UI/MIDDLE_UI/C";
    private const string Top = "UI/TOP_UI/Top";
    private const string Farm = "UI/BASE_UI/Farm";

    /// <summary>
    /// The closing animation lasts 0.5 seconds, so a test can act 0.1 seconds into it and find the
    /// view gone after 0.6. The buy button and the pet picture take taps by different routes,
    /// Button and UIEventAction, and both must be held back while the view closes.
    /// </summary>
    private const string ClosingDialog = """
        <Object stretch="0">
          <Image name="dim" extends="Shared/Dim" />
          <Object name="bg" size="880 960">
            <UIAnimation style="popIn" />
            <UIAnimation choseAnimationType="PopOut" playType="PlayOnHide" isAddHideAni="true" animationDuration="0.5" />
            <Image name="frame" sprite="DialogFrame" size="880 960" />
            <Image name="close" extends="Shared/CloseButton" />
            <Image name="buy" extends="Shared/Button" pos="-200 0" />
            <Image name="pet" sprite="Card" pos="200 0" size="200"><UIEventAction /></Image>
          </Object>
        </Object>
        """;

    [Fact]
    public void A_view_replaces_the_one_on_its_layer_and_is_made_only_once() => Stage.Run(static stage =>
    {
        var ui = stage.StartUi();
        var top = Open(Declare(Top));
        var a = Open(Declare(A), 1);
        // A path that is already showing gives null and runs no hook, so no second show appears in
        // the calls of A below.
        Assert.Null(ui.ShowView(A));
        var b = Open(Declare(B));
        Assert.Equal((false, true, true), (ui.IsShow(A), ui.HasView(A), ui.IsShow(B)));

        // B's opening has already hidden A, so this call adds no second hide to its record. The 2
        // passed for B reaches its hook and is recorded as "hide2".
        ui.HideView(A);
        ui.HideView(B, 2);
        Assert.Same(a, Open(A, 3));

        // The plain "hide" came from B taking over the layer, which passes no data. The reopening
        // reuses the instance, so "init" occurs once.
        Assert.Equal(["init", "show1", "hide", "show3"], a.Calls);
        Assert.Equal(["init", "show", "hide2"], b.Calls);
        Assert.Equal(["init", "show"], top.Calls);
    });

    [Fact]
    public void A_dialog_pops_in_blocks_the_layers_beneath_and_closes_on_a_tap() => Stage.Run(static stage =>
    {
        var ui = stage.StartUi();
        var top = Open(Declare(Top, """<Object extends="Shared/Dialog"><Image name="bg" size="760 600" /></Object>"""));
        var a = Open(Declare(A));
        // The panel starts at 0.6 of its size with the animation unfinished, and 0.4 seconds later
        // it stands at full scale and counts as complete.
        Assert.Equal((0.6f, false), (a.Util["bg"].RectTrans.Scale.X, a.IsUIAnimationComplete));
        stage.Wait(0.4.Seconds());
        Assert.Equal((1, true), (a.Util["bg"].RectTrans.Scale.X, a.IsUIAnimationComplete));
        stage.Picture("stacked-dialogs");

        // A was opened last, but Top is on a higher layer, so a tap on the spot of A's close
        // button does not reach it. Once Top is closed, the same button works.
        stage.Tap(a.Util["bg/close"].RectTrans.Position);
        Assert.True(ui.IsShow(A));
        stage.Tap("Top/bg/close");
        stage.Tap("A/bg/close");
        Assert.False(ui.IsShow(A) || ui.IsShow(Top));

        Open(Top);
        Assert.Equal(["init", "show", "hide", "show"], top.Calls);
        // The close button was pressed before the view hid, and that press must leave no changed
        // scale behind when the view shows again.
        Assert.Equal(Vector2.One, top.Util["bg/close"].RectTrans.Scale);
    });

    [Fact]
    public void Hiding_by_path_hides_that_view_when_a_layer_shows_two() => Stage.Run(static stage =>
    {
        var ui = stage.StartUi();
        var first = Open(Declare(A));
        // Opening C hides A, and A's hook opens B on the same layer in the middle of that change.
        // The layer therefore ends up showing both B and C.
        first.OnHide = () => Open(Declare(B));
        Open(Declare(C));
        Assert.True(ui.IsShow(B) && ui.IsShow(C));

        ui.HideView(B);
        Assert.Equal((false, true), (ui.IsShow(B), ui.IsShow(C)));
    });

    [Fact]
    public void A_view_whose_show_hook_threw_can_still_be_hidden() => Stage.Run(static stage =>
    {
        var ui = stage.StartUi();
        // ProbeView invokes an Action given as its data, so the exception starts inside the Show
        // hook and passes through ShowView to here. No probe is returned, which is why the scene
        // is asked whether A is gone.
        Assert.Throws<FormatException>(() => Open(Declare(A), new Action(() => throw new FormatException())));
        ui.HideView(A);
        Assert.False(stage.IsShown("A"));
    });

    [Fact]
    public void An_earlier_open_animation_does_not_complete_a_later_one() => Stage.Run(static stage =>
    {
        var ui = stage.StartUi();
        var view = Open(Declare(A));
        // Hiding at 0.2 seconds cuts the first opening short. With the second wait 0.4 seconds
        // have passed since that opening, enough to complete it, but only 0.2 since the reopening.
        // A completion left over from the first would set the flag too early.
        stage.Wait(0.2.Seconds());
        ui.HideView(A);
        Open(A);
        stage.Wait(0.2.Seconds());
        Assert.False(view.IsUIAnimationComplete);
    });

    [Fact]
    public void Switched_off_the_manager_neither_opens_nor_hides() => Stage.Run(static stage =>
    {
        var ui = stage.StartUi();
        Open(Declare(A));
        // With Ison false, HideView leaves A on screen and ShowView gives null even though the
        // path has a template.
        ui.Ison = false;
        ui.HideView(A);
        Assert.Null(ui.ShowView(Declare(Top)));
        Assert.True(ui.IsShow(A));
    });

    [Fact]
    public void Whatever_is_missing_is_logged_and_the_frames_go_on() => Stage.Run(static stage =>
    {
        var ui = stage.StartUi();
        // Four unusable paths: a layer name in lower case, a bare name, a number in place of the
        // layer, and a real layer with no template behind the path.
        Assert.All(["UI/middle_ui/A", "A", "UI/3/A", "UI/TOP_UI/Gone"], path => Assert.Null(ui.ShowView(path)));
        // B is never declared in this test, so the manager holds no view for it and BindUtil no
        // class.
        Assert.Null(ui.GetViwePrefab(B));
        Assert.Null(BindUtil.GetType(B));
        var view = Open(Declare(A));
        Assert.Null(view.Util.Get("bg/gone"));
        // The panel exists but has neither Text nor Button, and bg/gone does not exist at all.
        // These calls must log and return instead of throwing, and the tick checks that a frame
        // still runs afterwards.
        view.Util["bg"].SetText(1);
        view.Transform.ButtonAction("bg/gone", null);
        view.Transform.ButtonAction("bg", null);
        stage.Tick();

        string[] lines =
        [
            "初始化层级失败，请检查路径是否正确::::  UI/3/A", "未找到对应路径：UI/TOP_UI/Gone",
            "当前预制为在uimanager管理当中,path:" + B, "当前数据中未包含路径：" + B, "无法按照路径查找到物体，路径为：bg/gone",
            "当前物体上没有Text组件，物体名称为bg", "当前查找物体为空，路径为：bg/gone", "当前物体上没有button组件，物体名称：bg",
        ];
        Assert.All(lines, stage.AssertLogged);
    });

    [Fact]
    public void A_view_drives_its_direct_parts_and_centres_its_panel_again() => Stage.Run(static stage =>
    {
        var ui = stage.StartUi();
        // The ProbeView on bg is a direct child of the view and gets init, show and hide along
        // with it. The one named deep lies a level further down, inside box, and gets none.
        var view = Open(Declare(A, """
            <Object>
              <ProbeView name="bg" pos="0 690" />
              <Object name="box"><ProbeView name="deep" /></Object>
            </Object>
            """));
        var panel = view.Util["bg"].RectTrans;
        view.SetUIParentListener(panel);
        panel.SetAnchorsTop();
        // The template has no animation, so the view counts as complete at once, with no wait.
        Assert.True(view.IsUIAnimationComplete);
        view.Reacquire();
        ui.HideView(A, 1);

        Assert.Equal(["init", "show", "hide1"], panel.Object.Require<ProbeView>().Calls);
        Assert.Empty(view.Transform.Require<ProbeView>("box/deep").Calls);
        // The source position still holds the 690 from the template, while the panel itself ends
        // at zero after SetAnchorsTop and Reacquire.
        Assert.Equal((690, Vector2.Zero), (view.m_UISourcePos.Y, panel.Position));
    });

    /// <summary>
    /// The animation sits on a child in the first case and on the view's root in the second. The
    /// root's parent is the layer, so code that switched off the parent of the animated object
    /// would suit the first case but blank the whole layer in the second.
    /// </summary>
    [Theory]
    [InlineData("""<Object><UIAnimation name="bg" {0} /></Object>""")]
    [InlineData("<UIAnimation {0} />")]
    public void A_close_animation_ends_by_switching_off_the_view_and_never_its_layer(string xml) =>
        Stage.Run(xml, static (stage, xml) =>
        {
            const string SlideOut =
                """size="200" choseAnimationType="DownOut" playType="PlayOnHide" isAddHideAni="true" """;
            var ui = stage.StartUi();
            var view = Open(Declare(A, string.Format(xml, SlideOut)));
            ui.HideView(A);
            stage.Wait(0.4.Seconds());
            // The template gives no duration, and HideDailyTime reads 0.5. At 0.4 seconds the view
            // therefore still counts as shown, and at 0.6 it is gone.
            Assert.Equal((true, 0.5f), (ui.IsShow(A), view.HideDailyTime));

            stage.Wait(0.2.Seconds());
            Assert.False(ui.IsShow(A));
            Assert.True(stage.IsShown("MIDDLE_UI"));
            // The slide moves the animated object, which has to be back in its place for the next
            // opening.
            Assert.Equal(Vector2.Zero, view.UIAnimationMgr!.HideAni!.Transform.AnchoredPosition);
        });

    [Theory]
    [InlineData(Dialog)]
    [InlineData("""<Object stretch="0"><Object name="bg" size="880 960"><Image name="close" extends="Shared/CloseButton" /></Object></Object>""")]
    public void A_view_takes_no_tap_while_it_opens_nor_from_a_finger_that_goes_on_tapping(string xml) =>
        Stage.Run(xml, static (stage, xml) =>
        {
            var ui = stage.StartUi();
            Open(Declare(A, xml));
            var close = stage.Find("A/bg/close").Transform;

            // Each rest before a press, which takes two frames; only the last is half a second long.
            foreach (var rest in (double[])[0, 0.2, 0.3, 0.3, 0.3, 0.45])
            {
                stage.Wait(rest.Seconds());
                // The rests add up to 1.55 seconds, and the last of these taps is still refused,
                // so time since the opening is not enough. A press must also follow a quiet spell,
                // for which 0.45 seconds is too short and the 0.5 after the loop is long enough.
                stage.Tap(close.WorldRect.Center);
                Assert.True(ui.IsShow(A), $"A tap after {rest} s closed the view.");
            }

            stage.Wait(0.5.Seconds());
            stage.Tap(close.WorldRect.Center);
            Assert.False(ui.IsShow(A));
        });

    [Theory]
    [InlineData("over a clear screen", true)]
    [InlineData("in place of the one on its layer", false)]
    [InlineData("on another layer as the one before hides", false)]
    [InlineData("a frame after the one before hid", false)]
    public void A_dialog_fades_in_over_a_clear_screen_and_at_once_after_another(string opened, bool fades) =>
        Stage.Run((opened, fades), static (stage, row) =>
        {
            var ui = stage.StartUi();
            if (row.opened != "over a clear screen")
            {
                Open(Declare(A));
                stage.Wait(0.5.Seconds());
            }

            // Taken over the bare background in the first row, and over A's settled veil in the
            // others.
            var before = Beside();
            if (row.opened != "in place of the one on its layer")
            {
                // In the clear-screen row A was never opened, so there is nothing to hide.
                ui.HideView(A);
            }

            if (row.opened == "a frame after the one before hid")
            {
                // Leaves one frame between the two dialogs. The next one must still count as
                // following the first, and so must not fade in.
                stage.Tick();
            }

            Open(Declare(row.opened == "in place of the one on its layer" ? B : Top));
            stage.Tick();
            // One frame after the opening. A veil that fades in still changes during the 0.3
            // seconds that follow, so first and shown differ. Otherwise the veil has its final
            // colour from this frame on, the same that A's veil had in before.
            var first = Beside();
            stage.Wait(0.3.Seconds());
            var shown = Beside();
            Assert.Equal((row.opened, row.fades), (row.opened, first != shown));
            Assert.Equal((row.opened, row.fades), (row.opened, before != shown));
        });

    [Fact]
    public void A_view_that_animates_closed_takes_no_more_taps_until_it_shows_again() => Stage.Run(static stage =>
    {
        var ui = stage.StartUi();
        var view = Open(Declare(A, ClosingDialog));
        var taps = new List<string>();
        view.Util["bg/buy"].Btn!.Clicked += () => taps.Add("buy");
        view.Util["bg/pet"].Get<UIEventAction>()!.RegisterClickListener(() => taps.Add("pet"));
        stage.Wait(0.4.Seconds());
        // Kept as points while the panel is at rest, so that the taps during the closing animation
        // land on the same spots of the screen.
        var (buy, pet) = (view.Util["bg/buy"].RectTrans.WorldRect.Center, view.Util["bg/pet"].RectTrans.WorldRect.Center);
        stage.Tap(buy);
        stage.Tap(pet);

        stage.Tap("A/bg/close");
        stage.Wait(0.1.Seconds());
        Assert.True(ui.IsShow(A));
        // The view is still shown, 0.1 seconds into its closing, yet neither this tap nor the next
        // may reach its handler. The list at the end holds the two taps from before and the one
        // after the reopening.
        stage.Tap(buy);
        stage.Tap(pet);
        stage.Wait(0.5.Seconds());
        Assert.False(ui.IsShow(A));

        Open(A);
        stage.Wait(0.4.Seconds());
        stage.Tap(buy);
        Assert.Equal(["buy", "pet", "buy"], taps);
    });

    [Theory]
    [InlineData("by the manager")]
    [InlineData("by its close button")]
    [InlineData("and then switched off")]
    public void A_view_reopened_while_it_animates_closed_shows_again_and_closes_as_usual(string closed) =>
        Stage.Run(closed, static (stage, closed) =>
        {
            var ui = stage.StartUi();
            // The opener lies 800 below the centre, while the dialog's panel, 960 high, reaches
            // only 480 down. What covers the opener is therefore not the panel.
            var farm = Open(Declare(Farm, """<Object><Image name="opener" extends="Shared/Button" pos="0 -800" /></Object>"""));
            var opener = farm.Util["opener"].RectTrans;
            farm.Util["opener"].Btn!.Clicked += () => ui.ShowView(A, 2);
            var view = Open(Declare(A, ClosingDialog));
            var buys = 0;
            view.Util["bg/buy"].Btn!.Clicked += () => buys++;
            stage.Wait(0.4.Seconds());
            // Counts as covered when the hit test finds something other than the opener, and also
            // when it finds nothing, since null is not equal to true.
            bool Covered() => HitTest.At(opener.WorldRect.Center)?.Transform.IsWithin(opener) != true;
            Assert.True(Covered());
            if (closed == "by its close button")
            {
                stage.Tap("A/bg/close");
            }
            else
            {
                ui.HideView(A);
            }

            stage.Wait(0.1.Seconds());
            if (closed == "and then switched off")
            {
                // Switches the object off without going through the manager, so reopening must
                // also cope with a close that was cut off midway.
                view.Object.Active = false;
            }

            // The closing view must already let taps through to the layers beneath, or the opener
            // could not be pressed. Its handler passes 2, which gives the "show2" below.
            stage.Tap(opener);
            // Longer than the 0.5 seconds of the closing animation, so a close that was still
            // running after the reopening would have switched the view off by now.
            stage.Wait(0.6.Seconds());
            Assert.Equal((true, true, true), (ui.IsShow(A), view.IsUIAnimationComplete, Covered()));
            Assert.Equal(Vector2.One, view.Util["bg"].RectTrans.Scale);
            stage.Picture("reopened-while-closing");
            stage.Tap("A/bg/buy");
            Assert.Equal(1, buys);
            Assert.Equal(["init", "show", "hide", "show2"], view.Calls);

            // The interrupted close must not spoil the next one, which again takes the view off
            // once its animation is over.
            ui.HideView(A);
            stage.Wait(0.6.Seconds());
            Assert.False(ui.IsShow(A));
        });

    [Fact]
    public void Classes_are_bound_once_in_order_of_priority_and_then_of_arrival() => Stage.Run(static _ =>
    {
        (Type, int)[] declarations = [(typeof(Text), 1), (typeof(Image), 0), (typeof(Mask), 0), (typeof(Text), 0)];
        foreach (var (type, priority) in declarations)
        {
            BindUtil.Bind(new BindPrefab(A, priority), type);
        }

        // Lower numbers come first, and Image precedes Mask because it arrived earlier. Text is
        // declared twice but listed once, and either declaration would place it last: one by its
        // priority of 1, the other by arriving after the rest.
        Assert.Equal([typeof(Image), typeof(Mask), typeof(Text)], BindUtil.GetType(A));
    });

    [Fact]
    public void The_shared_pieces_make_a_working_dialog_and_page() => Stage.Run(static stage =>
    {
        stage.StartUi();
        var page = Open(Declare(A, """
            <Object extends="Shared/Page">
              <Image name="bg">
                <InputField name="field" extends="Shared/InputField" pos="0 640" />
                <Toggle name="toggle" extends="Shared/CheckBox" pos="0 510" />
                <Image name="bar" extends="Shared/ProgressBar" pos="0 400" />
                <Image name="ok" extends="Shared/Button" sprite="ButtonRed" pos="-160 250" />
                <Image name="small" extends="Shared/SmallButton" sprite="ButtonOrange" pos="260 250" />
                <ScrollView name="list" extends="Shared/ScrollList" pos="0 -300">
                  <Mask name="Viewport">
                    <VerticalLayout name="Content">
                      <Image name="a" sprite="Card" size="780 150"><Text name="t" style="heading" value="农场" /></Image>
                      <Image name="b" sprite="Card" size="780 150"><Text name="t" style="amount" value="5元" /></Image>
                      <Image name="c" sprite="Card" size="780 150"><Text name="t" style="prize" value="+12" /></Image>
                    </VerticalLayout>
                  </Mask>
                </ScrollView>
              </Image>
            </Object>
            """));
        stage.Wait(0.4.Seconds());
        stage.Tap("bg/toggle");
        stage.Tap("bg/field");
        stage.Type("小农夫");
        stage.Picture("shared-page");
        Assert.Equal("小农夫", page.Util["bg/field"].IField!.Value);
        Assert.True(stage.IsShown("toggle/box/check"));
        // The template above declares no close button. It comes from Shared/Page, under the same
        // bg that the template fills with its own children.
        stage.Tap("A/bg/close");

        var dialog = Open(Declare(B, """
            <Object extends="Shared/Dialog">
              <Image name="bg">
                <Image name="rays" extends="Shared/Rays" pos="0 130" before="title" />
                <Image name="picture" sprite="HarvestPicture" pos="0 140" />
                <Text name="note" style="body" pos="0 -130" value="观看视频，领取更多奖励" />
                <Image name="video" extends="Shared/VideoButton" pos="0 -260" />
                <Button name="plain" extends="Shared/LinkButton" pos="0 -375" />
              </Image>
            </Object>
            """));
        var clicks = 0;
        dialog.Util["bg/video"].AddButtonClick(() => clicks++);
        dialog.Transform.ButtonAction("bg/plain", () => clicks += 10);
        stage.Wait(0.4.Seconds());
        stage.Picture("shared-dialog");
        stage.Tap("bg/video");
        stage.Tap("bg/plain");
        // One press of video adds 1 and one of plain adds 10, so a handler that ran twice would
        // give 12 or 21.
        Assert.Equal(11, clicks);
    });

    /// <summary>The colour beside the dialogs, where only the background and the veils lie.</summary>
    private static SKColor Beside()
    {
        // At -530 the spot lies left of the widest dialog panel here, which is 880 wide and ends
        // at -440.
        using var spot = SKBitmap.Decode(Screen.Capture(new Rect(-530, 0, 4, 4)).ToPng());
        return spot.GetPixel(2, 2);
    }
}
