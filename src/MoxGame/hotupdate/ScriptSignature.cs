using System.Security.Cryptography;

namespace MoxGame.Peltrix;

/// <summary>
/// The detached signature of a hot script assembly that did not ship with the app: ECDSA P-256 with SHA-256 over the
/// file's bytes, in the fixed-size form (r then s), beside the file with the suffix ".sig".
/// </summary>
public static class ScriptSignature
{
    public const string Suffix = ".sig";

    /// <summary>Why the bytes must not run, or null when the signature verifies against the settings' key.</summary>
    public static string? Check(byte[] file, byte[]? signature)
    {
        var key = HotUpdateKeys.Current.PublicKey;
        if (key.Length == 0)
        {
            return "没有验证热更程序的公钥";
        }

        if (signature is not { Length: > 0 })
        {
            return "热更程序没有签名";
        }

        try
        {
            using var ecdsa = ECDsa.Create();
            ecdsa.ImportSubjectPublicKeyInfo(Convert.FromBase64String(key), out _);
            return ecdsa.KeySize == 256 && ecdsa.VerifyData(file, signature, HashAlgorithmName.SHA256)
                ? null
                : "热更程序签名无效";
        }
        catch (Exception error) when (error is CryptographicException or FormatException)
        {
            return "验证热更程序的公钥有误";
        }
    }
}
