using System.Security.Cryptography;
using System.Text;

namespace MoxGame.Encryption;

/// <summary>The scrambler, the protocol's outer layer: Base64 with a random letter after each fixed piece.</summary>
public static class Encrypt
{
    private static int[][] Dic => KeySettings.Current.CutTable;

    private static string StrConst => KeySettings.Current.Alphabet;

    public static string EncodeBase64String(string? value) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes(value ?? ""));

    public static string DecodeBase64String(string? value) =>
        Encoding.UTF8.GetString(Convert.FromBase64String(value ?? ""));

    /// <summary>Draws any letter but the first from a pool, and hands back the pool without it.</summary>
    public static string RandomStr(string str, out string Str, out int randomIndex)
    {
        // Not a clock-seeded draw: the server takes two equal texts for one request that was sent again.
        randomIndex = RandomNumberGenerator.GetInt32(1, str.Length);
        Str = str.Remove(randomIndex, 1);
        return str.Substring(randomIndex, 1);
    }

    /// <summary>Scrambles a text; the key form lacks the last character. Too short a text throws.</summary>
    public static string EncodeStr(string str, bool isKey = false)
    {
        var plain = EncodeBase64String(str);
        var pool = StrConst;
        var result = new StringBuilder();
        foreach (var cut in Dic)
        {
            result.Append(Piece(plain, cut[0], cut[1]));
            if (cut[1] > 0)
            {
                result.Append(RandomStr(pool, out pool, out var drawn));
                pool = pool.Remove(drawn - 1, 1);
            }
        }

        return result.ToString(0, isKey ? result.Length - 1 : result.Length);
    }

    /// <exception cref="FormatException">The text is too short, or not Base64 without its letters.</exception>
    public static string DecodeStr(string str) => DecodeBase64String(string.Concat(
        Dic.Select((cut, lettersBefore) => Piece(str, cut[0] + lettersBefore, cut[1]))));

    private static string Piece(string text, int offset, int length)
    {
        if (offset + length > text.Length)
        {
            throw new FormatException("The text is shorter than the scrambler's cut table.");
        }

        return length > 0 ? text.Substring(offset, length) : text[offset..];
    }
}
