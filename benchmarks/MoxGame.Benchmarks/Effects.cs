/*
 * Times one drawing feature after another over a background that stays for the whole run. Each
 * case is shown under an animated root, sampled for 200 frames and destroyed before the next, so
 * that no case adds to another's cost.
 */
namespace MoxGame.Benchmarks;

/// <summary>Each way of drawing and animating by itself, kept in motion so that every frame is drawn.</summary>
public sealed class Effects : IMeasurement
{
    /// <summary>
    /// Larger than the 600 by 400 masks, so that their edges cut through the picture.
    /// </summary>
    private const string Row = "<Image name='row' sprite='Card' size='700 500' />";

    private static readonly (string Label, string Xml)[] Cases =
    [
        ("nine-slice", "<Image name='it' sprite='DialogFrame' size='880 900' />"),
        ("nine-slice, scaled", "<Image name='it' sprite='DialogFrame' size='880 900' scale='0.9' />"),
        ("tint and emission", "<Image name='it' sprite='Rays' color='#FFC040' emission='#804020' />"),
        ("partly filled", "<Image name='it' sprite='Rays' fillAmount='0.6' />"),
        ("rounded mask", $"<Mask name='it' size='600 400' cornerRadius='40'>{Row}</Mask>"),
        ("soft mask", $"<Mask name='it' size='600 400' softness='60'>{Row}</Mask>"),
        ("turned sprite", "<Image name='it' sprite='Rays' rotation='20' />"),
        ("40 particles", "<ParticleEmitter name='it' sprites='ParticleStar' autoPlay='true' rate='50' spin='90' />"),
    ];

    public void Run() => Stage.Run(static stage =>
    {
        using var window = new OffscreenWindow();
        stage.Show("<Image sprite='FarmBackground' />");
        foreach (var (label, xml) in Cases)
        {
            // The clip moves x from 0 to 150 and back at constant speed. The window skips drawing
            // when nothing has changed, so a still case would measure almost nothing.
            var root = stage.Show(
                $"""
                <Object>
                  <Animator>
                    <Clip name="sway"><Position ease="Linear" keys="0: 0 0, 1: 150 0, 2: 0 0" /></Clip>
                  </Animator>
                  {xml}
                </Object>
                """);
            Samples.Take(200, window.Frame)[0].Print(label);
            root.Destroy();
        }
    });
}
