using System.Security.Cryptography;
using System.Text;

namespace MoxGame.Server.Tests;

/// <summary>The wire form, written from docs/protocol.md and sharing no code with the server.</summary>
internal static class WireFormat
{
    public const string Sign = "5f1c9a7e3b2d4c6880e1f7a9b3c5d2e4";

    private static int _scrambles;

    public static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static string KeyOf(string userId) => Md5(userId)[..8];

    public static string RiskToken(string cipherText) => Convert.ToHexStringLower(
        HMACSHA256.HashData("mox-farm-local-risk-key"u8, Encoding.UTF8.GetBytes("C=" + cipherText)));

    /// <summary>The letters count up, so that no two texts of a run are equal by chance.</summary>
    public static string Scramble(string text)
    {
        var count = Interlocked.Increment(ref _scrambles);
        char Letter(int place) => (char)('a' + count / (int)Math.Pow(26, place) % 26);
        var s = Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
        return $"{s[..2]}{Letter(0)}{s[2..5]}{Letter(1)}{s[5..6]}{Letter(2)}{s[6..10]}{Letter(3)}{s[10..]}";
    }

    public static string Encipher(string json, string key)
    {
        using var des = DES.Create();
        des.Key = Encoding.ASCII.GetBytes(key);
        return Scramble(Convert.ToHexString(des.EncryptCbc(Encoding.UTF8.GetBytes(json), des.Key)));
    }

    public static string Decipher(string s, string key)
    {
        var hex = Encoding.UTF8.GetString(Convert.FromBase64String(s[..2] + s[3..6] + s[7..8] + s[9..13] + s[14..]));
        using var des = DES.Create();
        des.Key = Encoding.ASCII.GetBytes(key);
        return Encoding.UTF8.GetString(des.DecryptCbc(Convert.FromHexString(hex), des.Key));
    }
}
