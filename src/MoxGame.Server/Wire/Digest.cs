using System.Security.Cryptography;
using System.Text;

namespace MoxGame.Server;

/// <summary>Digests of UTF-8 texts, written as lowercase hexadecimal, and the handling of secrets.</summary>
internal static class Digest
{
    public static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Utf8(text)));

    public static string Sha256(string text) => Convert.ToHexStringLower(SHA256.HashData(Utf8(text)));

    public static string Hmac(string key, string text) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Utf8(key), Utf8(text)));

    /// <summary>A non-negative number that is the same for the same text, in every run.</summary>
    public static int Number(string text) => BitConverter.ToInt32(SHA256.HashData(Utf8(text))) & int.MaxValue;

    public static string NewSecret() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    public static bool SecretsMatch(string left, string right) =>
        CryptographicOperations.FixedTimeEquals(Utf8(left), Utf8(right));

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
