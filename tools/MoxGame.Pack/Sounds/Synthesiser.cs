using MoxGame.Pack.Content;
using static MoxGame.Pack.Sounds.Wave;

namespace MoxGame.Pack.Sounds;

/// <summary>Turns a recipe into samples; the same recipe always gives the same ones.</summary>
public static class Synthesiser
{
    private const double InaudibleDecibels = -48;
    private const double ClosingFadeSeconds = 0.02;

    public static byte[] ToWav(byte[] recipe) => Encode(Render(SourceJson.Read<Recipe>(recipe)));

    public static double[] Render(Recipe recipe)
    {
        if (recipe is not { Peak: <= 0, Tempo: > 0, LoopBeats: null or > 0 })
        {
            throw new InvalidDataException("peak must be 0 dB or less; tempo and loopBeats must be positive.");
        }

        var beatSeconds = 60 / recipe.Tempo;
        var samples = Mix(recipe.Tracks, beatSeconds);
        samples = recipe.Reverb?.Apply(samples) ?? samples;
        if (PeakOf(samples) is not (> 0 and < double.PositiveInfinity))
        {
            throw new InvalidDataException("The recipe makes no sound; check its notes, gains and times.");
        }

        samples = recipe.LoopBeats is { } beats ? CloseLoop(samples, Samples(beats * beatSeconds)) : TrimTail(samples);
        var gain = Amplitude(recipe.Peak) / PeakOf(samples);
        return Array.ConvertAll(samples, sample => sample * gain);
    }

    private static double[] Mix(Track[] tracks, double beatSeconds)
    {
        var notes = tracks.SelectMany(track => Perform(track, beatSeconds)).ToList();
        var mix = new double[notes.Select(note => note.Start + note.Samples.Length).DefaultIfEmpty().Max()];
        foreach (var (start, samples, gain) in notes)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                mix[start + i] += samples[i] * gain;
            }
        }

        return mix;
    }

    private static IEnumerable<(int Start, double[] Samples, double Gain)> Perform(Track track, double beatSeconds)
    {
        var score = new Score(track.Notes);
        var instrument = new Instrument(track);
        var stepSeconds = track.Step * beatSeconds;
        return
            from pass in Enumerable.Range(0, track.Repeat)
            from note in score.Notes
            let start = track.At * beatSeconds + (pass * score.Length + note.Start) * stepSeconds
            let samples = instrument.Play(note.FromHertz, note.ToHertz, note.Length * stepSeconds)
            select (Samples(start), samples, track.Gain);
    }

    private static double[] CloseLoop(double[] samples, int length)
    {
        var loop = new double[length];
        for (var i = 0; i < samples.Length; i++)
        {
            loop[i % length] += samples[i];
        }

        // The first pass starts from silence, so begin at the last zero crossing before the downbeat.
        var start = length - 1;
        while (start > 0 && loop[start] * loop[start - 1] > 0)
        {
            start--;
        }

        return [.. loop.AsSpan(start), .. loop.AsSpan(0, start)];
    }

    private static double[] TrimTail(double[] samples)
    {
        var floor = PeakOf(samples) * Amplitude(InaudibleDecibels);
        var audible = Array.FindLastIndex(samples, sample => Math.Abs(sample) > floor);
        Array.Resize(ref samples, audible + Samples(ClosingFadeSeconds));
        FadeOut(samples, ClosingFadeSeconds);
        return samples;
    }

    private static double PeakOf(double[] samples) =>
        samples.Aggregate(0.0, (peak, next) => Math.Max(peak, Math.Abs(next)));
}
