/*
 * Tests particles and emission by counting, by events and by the pixels that are drawn. Particle
 * frames go through a Renderer onto a bitmap that is never cleared by the test, while emission is
 * read from a screen capture.
 */
using SkiaSharp;

namespace MoxGame.Engine.Tests;

public class EffectTests
{
    [Fact]
    public void A_burst_leaves_no_trails_and_reports_its_end_once() => Stage.Run(static stage =>
    {
        var emitter = stage.Show(
            """
            <ParticleEmitter sprites="ParticleStar, Coin, ParticleSparkle" burst="30" speed="400 1100" drag="2"
                             gravity="700" spin="-200 200" startScale="0.6 1.2" endScale="0.5" />
            """).Require<ParticleEmitter>();
        var stops = 0;
        emitter.Stopped += () => stops++;
        using var renderer = new Renderer();
        // Lives through all the frames and receives only the changes, so any spot the renderer
        // forgets to clean stays visible to the last check.
        using var kept = new SKBitmap(270, 480);
        using var canvas = new SKCanvas(kept);

        emitter.Play();
        for (var frame = 0; frame < 70; frame++)
        {
            stage.Tick();
            renderer.Prepare(Viewport.Fit(270, 480));
            renderer.DrawChanges(canvas);
            if (frame == 25)
            {
                stage.Picture("engine-particles");
                // Proves that particles were drawn at all; otherwise the black picture at the end
                // would mean nothing.
                Assert.Contains(kept.Pixels, pixel => pixel != SKColors.Black);
            }
        }

        Assert.Equal((1, false), (stops, emitter.IsPlaying));
        Assert.DoesNotContain(kept.Pixels, pixel => pixel != SKColors.Black);
    });

    [Fact]
    public void A_stream_keeps_its_rate_for_its_duration_and_goes_with_its_object() => Stage.Run(static stage =>
    {
        var emitter = stage
            .Show("""<ParticleEmitter sprites="Coin" autoPlay="true" rate="10" duration="2.05" lifetime="9" />""")
            .Require<ParticleEmitter>();
        // Emission ends after 2.05 s at 10 a second, so 20 whole particles appear, and their
        // lifetime of 9 s keeps them all alive at 3 s.
        stage.Wait(3.Seconds());
        Assert.Equal(20, emitter.ParticleCount);

        emitter.Object.Active = false;
        Assert.Equal((0, false), (emitter.ParticleCount, emitter.IsPlaying));
    });

    [Fact]
    public void Emission_brightens_only_its_own_image() => Stage.Run(static stage =>
    {
        stage.Show(
            """
            <Object>
              <Image name="ground" solid="true" color="#404040" size="800" />
              <Image name="lit" solid="true" color="#204060" emission="#400000" size="200" pos="-200 0" />
              <Image name="plain" solid="true" color="#204060" size="200" pos="200 0" />
              <Image name="litCoin" sprite="Coin" emission="#808080" pos="-200 250" />
              <Image name="coin" sprite="Coin" pos="200 250" />
            </Object>
            """);
        stage.Picture("engine-emission");
        // At a tenth of the size, the centre of "lit" is at x = (540 - 200) / 10 = 34 and that of
        // "plain" at 74. Emission is added to the colour: #204060 + #400000 = #604060.
        using var picture = SKBitmap.Decode(Screen.Capture(Screen.Rect, 0.1f).ToPng());
        Assert.Equal(SKColor.Parse("#604060"), picture.GetPixel(34, 96));
        Assert.Equal(SKColor.Parse("#204060"), picture.GetPixel(74, 96));
    });
}
