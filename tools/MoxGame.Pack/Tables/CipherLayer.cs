using System.Security.Cryptography;
using System.Text;

namespace MoxGame.Pack.Tables;

/// <summary>The ciphers that the game's table readers remove.</summary>
public enum Cipher
{
    /// <summary>ECB with a Base64 key, written as Base64.</summary>
    Aes,

    /// <summary>CBC with the eight-character key as its IV too, written as upper-case hexadecimal.</summary>
    Des,
}

/// <summary>One layer of encipherment, from text to text.</summary>
public sealed record CipherLayer(Cipher Cipher, string Key)
{
    public byte[] Apply(byte[] text) => Encoding.ASCII.GetBytes(Cipher == Cipher.Aes ? WithAes(text) : WithDes(text));

    private string WithAes(byte[] text)
    {
        using var aes = Aes.Create();
        aes.Key = Convert.FromBase64String(Key);
        return Convert.ToBase64String(aes.EncryptEcb(text, PaddingMode.PKCS7));
    }

    private string WithDes(byte[] text)
    {
        using var des = DES.Create();
        des.Key = Encoding.ASCII.GetBytes(Key);
        return Convert.ToHexString(des.EncryptCbc(text, iv: des.Key));
    }
}
