/*
 * Enciphers texts and whole files with AES, the two differing in mode and in how the key is made.
 * Text methods decode the key from Base64, UTF-8 or hexadecimal and meet in EncryptText and
 * DecryptText. File methods derive both key and IV from a password in ForFiles. Both paths get
 * their cipher object from WithKey, and the caller disposes it.
 */
using System.Security.Cryptography;
using System.Text;

namespace MoxGame.Encryption;

/// <summary>AES with PKCS7 padding: ECB for texts, CBC for files.</summary>
public static class AESEncrypt
{
    /// <summary>Enciphers to Base64 under a Base64 key; nothing on any failure.</summary>
    public static string? AesEncryptor_Base64(string? EncryptStr, string Key) => OrNothing(
        EncryptStr, text => Convert.ToBase64String(EncryptText(text, Convert.FromBase64String(Key))));

    /// <summary>Deciphers Base64 under a Base64 key; nothing on any failure.</summary>
    public static string? AesDecryptor_Base64(string? DecryptStr, string Key) => OrNothing(
        DecryptStr, text => DecryptText(Convert.FromBase64String(text), Convert.FromBase64String(Key)));

    /// <summary>
    /// The key's UTF-8 bytes are used as they are, so there must be 16, 24 or 32 of them. Unlike in
    /// the Base64 pair, a bad key throws here.
    /// </summary>
    public static string? AesEncrypt(string? str, string key) =>
        string.IsNullOrEmpty(str) ? null : Convert.ToBase64String(EncryptText(str, Encoding.UTF8.GetBytes(key)));

    public static string? AesDecrypt(string? str, string key) =>
        string.IsNullOrEmpty(str) ? null : DecryptText(Convert.FromBase64String(str), Encoding.UTF8.GetBytes(key));

    /// <summary>
    /// The key is hexadecimal too: 32 digits make a 16-byte key.
    /// </summary>
    public static string? AesEncryptor_Hex(string? str, string key) =>
        string.IsNullOrEmpty(str) ? null : ToHexString(EncryptText(str, StrToHexByte(key)));

    public static string? AesDecryptor_Hex(string? str, string key) =>
        string.IsNullOrEmpty(str) ? null : DecryptText(StrToHexByte(str), StrToHexByte(key));

    public static byte[] AESEncryptFile(byte[] bsFile, string password)
    {
        using var aes = ForFiles(password);
        return aes.EncryptCbc(bsFile, aes.IV);
    }

    /// <exception cref="CryptographicException">The bytes are damaged or the password is wrong.</exception>
    public static byte[] AESDecryptFile(byte[] bsFile, string password)
    {
        using var aes = ForFiles(password);
        return aes.DecryptCbc(bsFile, aes.IV);
    }

    public static string ToHexString(byte[]? bytes) => Convert.ToHexString(bytes ?? []);

    /// <summary>
    /// Spaces are dropped first, so "0A FF" gives the bytes 10 and 255; an odd number of digits
    /// throws.
    /// </summary>
    public static byte[] StrToHexByte(string hexString) => Convert.FromHexString(hexString.Replace(" ", ""));

    private static byte[] EncryptText(string text, byte[] key)
    {
        using var aes = WithKey(key);
        return aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7);
    }

    private static string DecryptText(byte[] cipher, byte[] key)
    {
        using var aes = WithKey(key);
        return Encoding.UTF8.GetString(aes.DecryptEcb(cipher, PaddingMode.PKCS7));
    }

    private static Aes ForFiles(string password)
    {
        // The digest's 32 hexadecimal characters, not its 16 raw bytes, form the key, which
        // selects AES-256. Characters 8 to 23 are the 16-byte IV, so one password gives the same
        // pair each time, as deciphering needs.
        var digits = Encoding.UTF8.GetBytes(MD5Encrypt.GetMD532(password));
        var aes = WithKey(digits);
        aes.IV = digits[8..24];
        return aes;
    }

    private static Aes WithKey(byte[] key)
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }

    private static string? OrNothing(string? text, Func<string, string> cipher)
    {
        try
        {
            // Only null skips the cipher; an empty text is still enciphered, to one block of
            // padding.
            return text is null ? null : cipher(text);
        }
        catch (Exception error) when (StringExtend.IsCipherFailure(error))
        {
            return null;
        }
    }
}
