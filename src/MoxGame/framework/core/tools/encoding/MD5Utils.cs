using System.Security.Cryptography;

namespace MoxGame;

/// <summary>MD5 digests as 32 lowercase hexadecimal digits.</summary>
public static class MD5Utils
{
    public static string GetMD5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static string GetMD5(string text) => MD5Encrypt.Md5(text);

    public static string GetFileMD5(string path)
    {
        using var file = File.OpenRead(path);
        return Convert.ToHexStringLower(MD5.HashData(file));
    }
}
