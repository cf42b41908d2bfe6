using System.Text;

namespace MoxGame.Server;

/// <summary>The outer layer of the protocol: Base64 with a meaningless letter after each of its first pieces.</summary>
internal sealed class Scrambler(IReadOnlyList<int[]> cutTable, string alphabet)
{
    /// <summary>The Base64 length of a request key, the shortest text that is ever scrambled.</summary>
    private const int ShortestText = 12;

    // Where the letters go in the Base64 text, last first, so that an edit never shifts the next one.
    private readonly int[] _cuts = [.. cutTable.SkipLast(1).Select(piece => piece[0] + piece[1]).Reverse()];

    public static bool IsUsable(IReadOnlyList<int[]> cutTable)
    {
        var end = 0;
        foreach (var piece in cutTable.SkipLast(1))
        {
            if (piece is not [var offset, > 0 and var length] || offset != end)
            {
                return false;
            }

            end += length;
        }
        return end <= ShortestText && cutTable is [.., [var rest, 0]] && rest == end;
    }

    public string Scramble(string text)
    {
        var result = new StringBuilder(Convert.ToBase64String(Encoding.UTF8.GetBytes(text)));
        foreach (var cut in _cuts)
        {
            result.Insert(cut, alphabet[Random.Shared.Next(alphabet.Length)]);
        }

        return result.ToString();
    }

    /// <exception cref="FormatException">The text is too short, or not Base64 without its letters.</exception>
    public string Unscramble(string text)
    {
        if (text.Length < ShortestText + _cuts.Length)
        {
            throw new FormatException("The scrambled text is too short.");
        }

        var base64 = new StringBuilder(text);
        var lettersBefore = _cuts.Length;
        foreach (var cut in _cuts)
        {
            base64.Remove(cut + --lettersBefore, 1);
        }

        return Encoding.UTF8.GetString(Convert.FromBase64String(base64.ToString()));
    }
}
