using System.Security.Cryptography;
using System.Text;

namespace MoxGame.Server;

/// <summary>Turns JSON into the scrambled DES text that travels, and back. A disguise, not a protection.</summary>
internal sealed class WireCodec(Scrambler scrambler)
{
    private const int KeyLength = 8;

    /// <summary>The key of a game that has no user id yet.</summary>
    public static readonly byte[] AnonymousKey = Encoding.ASCII.GetBytes(Digest.Md5("")[..KeyLength]);

    /// <summary>The request key in a "key" header, or null when the header holds none.</summary>
    public byte[]? ReadKey(string header)
    {
        try
        {
            // The game drops the last character, which is padding.
            var key = scrambler.Unscramble(header + "=");
            return key.Length == KeyLength && key.All(char.IsAsciiHexDigit) ? Encoding.ASCII.GetBytes(key) : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    public string Encode(byte[] json, byte[] key)
    {
        using var des = DES.Create();
        des.Key = key;
        return scrambler.Scramble(Convert.ToHexString(des.EncryptCbc(json, key)));
    }

    public byte[] Decode(string text, byte[] key)
    {
        try
        {
            using var des = DES.Create();
            des.Key = key;
            return des.DecryptCbc(Convert.FromHexString(scrambler.Unscramble(text)), key);
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            throw Refusal.Malformed();
        }
    }
}
