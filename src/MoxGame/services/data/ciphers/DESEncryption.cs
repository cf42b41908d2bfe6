/*
 * Enciphers texts and files with DES and computes a CRC-16 checksum. Every cipher method ends in
 * Encipher or Decipher, which take key and IV separately. Hexadecimal texts use the key as IV, the
 * Base64 pair reads both from KeySettings, and files derive one value for both from a password.
 */
using System.Security.Cryptography;
using System.Text;

namespace MoxGame.Encryption;

/// <summary>DES in CBC mode with PKCS7 padding, as stored files and the server expect it.</summary>
public static class DESEncryption
{
    /// <summary>Enciphers to upper-case hexadecimal. The key (ASCII when normal, else UTF-8) is the IV.</summary>
    public static string DESEncrypt(string content, string key, bool isNormal = true)
    {
        // DES needs exactly 8 key bytes. For an ASCII key both encodings give the same bytes, so
        // DESDnScript, which reads its key as ASCII, can undo either form.
        var keyBytes = (isNormal ? Encoding.ASCII : Encoding.UTF8).GetBytes(key);
        return Convert.ToHexString(Encipher(Encoding.UTF8.GetBytes(content), keyBytes, keyBytes));
    }

    /// <summary>Deciphers hexadecimal, ignoring a last single digit. A damaged text throws.</summary>
    public static string DESDnScript(string content, string skey)
    {
        var key = Encoding.ASCII.GetBytes(skey);
        // Integer division rounds the length down to an even number: 17 digits become 8 * 2 = 16.
        var cipher = Convert.FromHexString(content.AsSpan(0, content.Length / 2 * 2));
        return Encoding.UTF8.GetString(Decipher(cipher, key, key));
    }

    public static string DESBase64Encrypt(string strSource) =>
        Convert.ToBase64String(Encipher(Encoding.UTF8.GetBytes(strSource), Base64Key, Base64Iv));

    public static string DESBase64Decrypt(string Source) =>
        Encoding.UTF8.GetString(Decipher(Convert.FromBase64String(Source), Base64Key, Base64Iv));

    public static void EncryptFile(string filePath, string savePath, string keyString) =>
        TransformFile(filePath, savePath, keyString, Encipher);

    public static void DecryptFile(string filePath, string savePath, string keyString) =>
        TransformFile(filePath, savePath, keyString, Decipher);

    /// <summary>CRC-16/MODBUS, high byte first; zero for no bytes.</summary>
    public static byte[] CRC16(byte[] data)
    {
        var crc = data.Length == 0 ? 0 : 0xFFFF;
        foreach (var next in data)
        {
            crc ^= next;
            for (var bit = 0; bit < 8; bit++)
            {
                // Shifts right because the checksum works lowest bit first, with 0xA001 as the
                // reversed polynomial. The single byte 0 ends as 0x40BF, returned as 0x40, 0xBF.
                crc = (crc & 1) == 1 ? (crc >> 1) ^ 0xA001 : crc >> 1;
            }
        }

        return [(byte)(crc >> 8), (byte)crc];
    }

    /// <summary>
    /// Reads the two checksum bytes as UTF-8 rather than spelling them as digits.
    /// </summary>
    public static string ToCRC16(string content) => Encoding.UTF8.GetString(CRC16(Encoding.UTF8.GetBytes(content)));

    private static byte[] Base64Key => Encoding.ASCII.GetBytes(KeySettings.Current.DesBase64Key);

    private static byte[] Base64Iv => Encoding.ASCII.GetBytes(KeySettings.Current.DesBase64Iv);

    private static void TransformFile(
        string from, string to, string password, Func<byte[], byte[], byte[], byte[]> cipher)
    {
        // SHA-1 gives 20 bytes, of which DES can use 8 as key and 8 as IV.
        var key = SHA1.HashData(Encoding.UTF8.GetBytes(password))[..8];
        // The input is read and transformed in full before writing starts, so a failing cipher
        // leaves the target untouched.
        AtomicFile.Write(to, cipher(File.ReadAllBytes(from), key, key));
    }

    /// <summary>
    /// Padding adds 1 to 8 bytes, so 8 bytes of input give 16.
    /// </summary>
    private static byte[] Encipher(byte[] plain, byte[] key, byte[] iv)
    {
        using var des = DES.Create();
        des.Key = key;
        return des.EncryptCbc(plain, iv);
    }

    private static byte[] Decipher(byte[] cipher, byte[] key, byte[] iv)
    {
        using var des = DES.Create();
        des.Key = key;
        return des.DecryptCbc(cipher, iv);
    }
}
