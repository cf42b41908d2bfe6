/*
 * Builds small scenes from markup on a Stage, lets the stage's clock run, and reads what an
 * animation component did to its host: the particle count of an emitter, or the emission colour of
 * an image. The waits within a test add up, so changing one shifts the moment of each later check.
 */
namespace MoxGame.Tests;

/// <summary>The decorative components that templates put on particles and images.</summary>
public class EffectComponentTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void Particles_play_after_their_delay_and_never_while_hidden(bool loop, int plays) =>
        Stage.Run((loop, plays), static (stage, it) =>
        {
            stage.StartUi();
            var emitter = stage.Show($"""
                <ParticleEmitter sprites="ParticleDot" burst="1" lifetime="60">
                  <FXAnimation loop="{it.loop}" />
                </ParticleEmitter>
                """).Require<ParticleEmitter>();
            stage.Wait(0.9.Seconds());
            Assert.Equal(0, emitter.ParticleCount);
            stage.Wait(2.5.Seconds());
            // This is 3.4 s after the start. The lifetime of 60 keeps earlier particles alive, so
            // with a burst of one the count equals the number of plays.
            Assert.Equal(it.plays, emitter.ParticleCount);

            emitter.Object.Active = false;
            stage.Wait(5.Seconds());
            Assert.Equal(0, emitter.ParticleCount);
        });

    [Theory]
    [InlineData("", 0.5f)]
    [InlineData("""minBrightness="0.7" maxBrightness="0.3" """, 1)]
    [InlineData("""minBrightness="-1" maxBrightness="2" rate="31" color="#800080" """, 1)]
    public void A_glint_rises_in_a_second_and_falls_in_the_next(string settings, float peak) =>
        Stage.Run((settings, peak), static (stage, it) =>
        {
            stage.StartUi();
            var image = stage.Show($"""<Image sprite="Hive"><Glinting {it.settings} /></Image>""").Require<Image>();
            AssertGlowAfter(1, it.peak);
            // The two waits make 2.5 s. A whole cycle takes two, so this is half a second into the
            // second rise, at half the peak.
            AssertGlowAfter(1.5, it.peak / 2);

            image.Object.Require<Glinting>().StopGlinting();
            AssertGlowAfter(0.25, 0);
            image.Object.Require<Glinting>().StartGlinting();
            // A restart begins from dark: a quarter of a second into the rise gives a quarter of
            // the peak, whatever the phase was when it stopped.
            AssertGlowAfter(0.25, it.peak / 4);

            void AssertGlowAfter(double seconds, float brightness)
            {
                stage.Wait(seconds.Seconds());
                Assert.Equal(brightness, image.Emission.R, 0.02f);
                Assert.Equal((0, image.Emission.R), (image.Emission.G, image.Emission.B));
            }
        });
}
