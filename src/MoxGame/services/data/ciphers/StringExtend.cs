using System.Security.Cryptography;

namespace MoxGame;

/// <summary>Removes one layer of cipher from a text. Without a key, the cipher's data key is used.</summary>
public static class StringExtend
{
    /// <summary>Deciphers when told to. A damaged AES text gives nothing; a damaged DES text throws.</summary>
    public static string? LoadEncryptionData(
        this string? data, EncryptionType encryptionType, bool isLoadEncryptionData, string? key = null)
    {
        if (!isLoadEncryptionData)
        {
            return data;
        }

        key ??= GlobalGameData.GetKEY(encryptionType);
        return encryptionType == EncryptionType.AES
            ? AESEncrypt.AesDecryptor_Base64(data, key)
            : DESEncryption.DESDnScript(data ?? throw new ArgumentNullException(nameof(data)), key);
    }

    /// <summary>Always deciphers. A damaged AES text gives nothing; a damaged DES text is logged and empty.</summary>
    public static string? EncryptionData(this string? data, EncryptionType encryptionType, string? key = null)
    {
        try
        {
            return data.LoadEncryptionData(encryptionType, true, key);
        }
        catch (Exception error) when (IsCipherFailure(error))
        {
            Log.E("解密失败：******************  ");
            return "";
        }
    }

    /// <summary>The first eight characters, or all of a shorter text.</summary>
    public static string SubStr0_8(this string data) => data[..Math.Min(data.Length, 8)];

    /// <summary>Whether an exception says that a text or a key does not fit its cipher.</summary>
    public static bool IsCipherFailure(Exception error) =>
        error is CryptographicException or FormatException or ArgumentException;
}
