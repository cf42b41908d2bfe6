/*
 * Turns a counter that advances with frame time into the emission colour of an image. Starting
 * checks the settings and resets the counter, each frame moves it on, and Glow works out the
 * colour from it. The settings are checked only at a start, so a value changed later is used as it
 * is.
 */
namespace MoxGame;

/// <summary>Makes its object's image glow and fade between two levels of brightness.</summary>
public sealed class Glinting : Component
{
    /// <summary>Gives the glow its hue and saturation.</summary>
    public Color color = new(1, 0, 1);

    public float minBrightness;
    public float maxBrightness = 0.5f;

    /// <summary>Sweeps from one level to the other per second.</summary>
    public float rate = 1;

    private bool _glinting;
    private float _sweeps;

    private Image Image => field ??= Object.Require<Image>();

    /// <summary>Starts over from the lowest brightness.</summary>
    public void StartGlinting()
    {
        Validate();
        (_glinting, _sweeps) = (true, 0);
        Glow();
    }

    public void StopGlinting()
    {
        _glinting = false;
        Image.Emission = Color.Black;
    }

    protected override void OnStart() => StartGlinting();

    protected override void OnFrame()
    {
        if (_glinting)
        {
            // Runs from 0 up to 2 and wraps: brighter until 1, then darker. At a rate of 0.5 the
            // whole cycle takes 4 seconds.
            _sweeps = (_sweeps + Time.Delta * rate) % 2;
            Glow();
        }
    }

    private void Glow()
    {
        var value = MathF.Max(color.R, MathF.Max(color.G, color.B));
        // Scales the largest channel to 1, so (0.5, 0, 0.25) becomes (1, 0, 0.5). Black would
        // divide by zero and gives white instead.
        var brightest = value > 0 ? new Color(color.R / value, color.G / value, color.B / value) : Color.White;
        // The distance from 1 makes the sweep turn round: 0 gives the minimum, 1 the maximum, and
        // 0.5 or 1.5 the middle.
        var brightness = float.Lerp(maxBrightness, minBrightness, MathF.Abs(_sweeps - 1));
        Image.Emission = Color.Lerp(Color.Black, brightest, brightness);
    }

    private void Validate()
    {
        if (minBrightness is < 0 or > 1)
        {
            minBrightness = 0;
            Log.E("最低亮度超出取值范围[0, 1]，已重置为0。");
        }

        if (maxBrightness is < 0 or > 1)
        {
            maxBrightness = 1;
            Log.E("最高亮度超出取值范围[0, 1]，已重置为1。");
        }

        // Comes after the range checks because their resets can make the levels meet: 1 and 2
        // become 1 and 1, then 0 and 1.
        if (maxBrightness <= minBrightness)
        {
            (minBrightness, maxBrightness) = (0, 1);
            Log.E("最低亮度[MinBrightness]必须低于最高亮度[MaxBrightness]，已分别重置为0/1！");
        }

        if (rate is < 0.2f or > 30)
        {
            rate = 1;
            Log.E("闪烁频率超出取值范围[0.2, 30.0]，已重置为1.0。");
        }
    }
}
