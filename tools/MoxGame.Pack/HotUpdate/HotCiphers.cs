using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace MoxGame.Pack.HotUpdate;

/// <summary>The game's ciphers for the hot update, under the data keys of the settings.</summary>
public sealed class HotCiphers(string aesDataKey, string desDataKey)
{
    public static HotCiphers FromSettings(byte[] settings)
    {
        var keys = JsonNode.Parse(settings)?["keys"];
        return new HotCiphers(
            keys?["aesDataKey"]?.GetValue<string>() ?? throw new InvalidDataException("settings.json lacks keys.aesDataKey."),
            keys["desDataKey"]?.GetValue<string>() ?? throw new InvalidDataException("settings.json lacks keys.desDataKey."));
    }

    /// <summary>Changes with either key, so that the outputs they encipher are made again.</summary>
    public string Fingerprint =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(aesDataKey + "\n" + desDataKey)))[..16];

    /// <summary>The script assembly: AES-CBC under the digits of the key's MD5, the IV being 16 of them.</summary>
    public byte[] EncipherScript(byte[] dll)
    {
        var digits = Encoding.UTF8.GetBytes(Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(aesDataKey))));
        using var aes = Aes.Create();
        aes.Key = digits;
        return aes.EncryptCbc(dll, digits[8..24]);
    }

    /// <summary>A setting file: JSON under AES-ECB in Base64, inside DES-CBC in upper-case hexadecimal.</summary>
    public string WrapSetting(string json)
    {
        using var aes = Aes.Create();
        aes.Key = Convert.FromBase64String(aesDataKey);
        var inner = Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(json), PaddingMode.PKCS7));
        using var des = DES.Create();
        var key = Encoding.ASCII.GetBytes(desDataKey);
        des.Key = key;
        return Convert.ToHexString(des.EncryptCbc(Encoding.UTF8.GetBytes(inner), key));
    }
}
