using System.Security.Cryptography;

namespace MoxGame.Encryption;

/// <summary>The two layers of saves and of the project identity: AES inside DES, under the data keys.</summary>
public static class LayeredText
{
    public static string Encipher(string text)
    {
        var inner = AESEncrypt.AesEncryptor_Base64(text, GlobalGameData.GetKEY(EncryptionType.AES))
            ?? throw new CryptographicException("The setting keys.aesDataKey is not an AES key.");
        return DESEncryption.DESEncrypt(inner, Global.KEY);
    }

    /// <summary>A damaged outer layer throws; a damaged inner one gives nothing.</summary>
    public static string? Decipher(string stored) =>
        stored.LoadEncryptionData(EncryptionType.DES, true).LoadEncryptionData(EncryptionType.AES, true);
}
