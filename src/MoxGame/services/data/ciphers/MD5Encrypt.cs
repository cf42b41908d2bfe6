using System.Security.Cryptography;
using System.Text;

namespace MoxGame.Encryption;

/// <summary>MD5 digests as 32 lower-case hexadecimal digits.</summary>
public static class MD5Encrypt
{
    public static string Md5(string str) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(str)));

    /// <summary>The digest of the text followed by the key's first eight characters, or all of a shorter key.</summary>
    public static string Md5(string strSource, string key) => Md5(strSource + key.SubStr0_8());

    public static string GetMD532(string myString) => Md5(myString);
}
