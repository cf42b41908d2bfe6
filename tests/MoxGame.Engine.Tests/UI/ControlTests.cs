/*
 * Shows small markup scenes on a Stage, taps and drags their toggles and slider, and checks the
 * component state that results.
 */
namespace MoxGame.Engine.Tests;

public class ControlTests
{
    [Fact]
    public void A_toggle_flips_but_a_group_keeps_exactly_one_on() => Stage.Run(static stage =>
    {
        var toggles = stage.Show(
            """
            <HorizontalLayout>
              <Toggle name="alone" size="80" checkmark="tick"><Object name="tick" /></Toggle>
              <Toggle name="first" size="80" group=".." isOn="true" />
              <Toggle name="second" size="80" group=".." />
            </HorizontalLayout>
            """).GetComponentsInChildren<Toggle>();
        var changes = new List<bool>();
        toggles[2].ValueChanged += changes.Add;
        stage.Tick();
        Assert.False(stage.IsShown("tick"));

        // The second tap on "second" must change nothing: a grouped toggle that is on can't be
        // tapped off, so two taps raise ValueChanged once.
        Array.ForEach(["alone", "second", "second"], stage.Tap);
        Assert.Equal([true, false, true], toggles.Select(toggle => toggle.IsOn));
        Assert.Equal([true], changes);
        Assert.True(stage.IsShown("tick"));
    });

    [Fact]
    public void A_slider_follows_the_pointer_only_while_interactable() => Stage.Run(static stage =>
    {
        var slider = stage.Show(
            """
            <Slider size="400 40" fill="fill" handle="knob"><Image name="fill" stretch="0" /><Object name="knob" /></Slider>
            """).Require<Slider>();
        stage.Drag(Vector2.Zero, new Vector2(900, 0));
        Assert.Equal(1, slider.Value);

        stage.Tap(new Vector2(-100, 0));
        slider.Interactable = false;
        stage.Tap(Vector2.Zero);
        // The slider spans -200 to 200, so the tap at -100 gives (-100 + 200) / 400 = 0.25. The
        // later tap at 0 would have given 0.5.
        Assert.Equal((0.25f, -100f), (slider.Fill?.FillAmount, slider.Handle?.Position.X));
    });
}
