using System.Globalization;
using System.Text.RegularExpressions;

namespace MoxGame.Pack.Sounds;

/// <summary>
/// Notes read from text. <c>C5</c> or <c>F#4</c> lasts one step, <c>C5:3</c> three; <c>-</c> is a rest,
/// <c>C4+G4</c> a chord and <c>C4&gt;C6</c> a sweep. Bars, ended by <c>|</c>, must all be equally long.
/// </summary>
public sealed partial class Score
{
    private const string Semitones = "C D EF G A B";

    private readonly List<Note> _notes = [];

    public Score(IEnumerable<string> lines)
    {
        var bars = 0;
        var barLength = 0.0;
        foreach (var word in lines.SelectMany(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)))
        {
            if (word != "|")
            {
                Append(word);
            }
            else if (++bars == 1)
            {
                barLength = Length;
            }
            else if (Math.Abs(Length - bars * barLength) > 1e-6)
            {
                throw new InvalidDataException($"Bar {bars} is not as long as the first.");
            }
        }
    }

    public IReadOnlyList<Note> Notes => _notes;

    /// <summary>In steps, with any closing rest.</summary>
    public double Length { get; private set; }

    [GeneratedRegex(@"^(-|(?<tone>[A-G]#?\d(>[A-G]#?\d)?)(\+(?<tone>[A-G]#?\d))*)(:(?<steps>\d+(\.\d+)?))?$")]
    private static partial Regex Word { get; }

    private void Append(string word)
    {
        if (Word.Match(word) is not { Success: true, Groups: var parts })
        {
            throw new InvalidDataException($"\"{word}\" is not a note.");
        }

        var steps = parts["steps"].Success ? double.Parse(parts["steps"].Value, CultureInfo.InvariantCulture) : 1;
        foreach (Capture tone in parts["tone"].Captures)
        {
            var ends = tone.Value.Split('>');
            _notes.Add(new Note(Length, steps, Hertz(ends[0]), Hertz(ends[^1])));
        }

        Length += steps;
    }

    private static double Hertz(string pitch)
    {
        var aboveC0 = Semitones.IndexOf(pitch[0]) + (pitch[1] == '#' ? 1 : 0) + 12 * (pitch[^1] - '0');
        const int A4 = 57;
        return 440 * Math.Pow(2, (aboveC0 - A4) / 12.0);
    }
}
