using System.Security.Cryptography;
using MoxGame.Peltrix;

namespace MoxGame.Tests;

public class ScriptSignatureTests
{
    [Theory]
    [InlineData("good", null)]
    [InlineData("no key", "没有验证热更程序的公钥")]
    [InlineData("bad key", "验证热更程序的公钥有误")]
    [InlineData("unsigned", "热更程序没有签名")]
    [InlineData("other key", "热更程序签名无效")]
    [InlineData("changed file", "热更程序签名无效")]
    [InlineData("wrong curve", "热更程序签名无效")]
    public void Only_a_signature_of_the_file_by_the_settings_key_lets_it_run(string kind, string? refusal)
    {
        using var key = ECDsa.Create(kind == "wrong curve" ? ECCurve.NamedCurves.nistP384 : ECCurve.NamedCurves.nistP256);
        using var other = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var file = "enciphered script"u8.ToArray();
        var signature = (kind == "other key" ? other : key).SignData(file, HashAlgorithmName.SHA256);
        var publicKey = kind switch
        {
            "no key" => "",
            "bad key" => "bm90IGEga2V5",
            _ => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo()),
        };
        file = kind == "changed file" ? [.. file, 0] : file;
        Stage.Run(
            new object?[] { file, kind == "unsigned" ? null : signature, refusal },
            static (_, given) => Assert.Equal(given[2], ScriptSignature.Check((byte[])given[0]!, (byte[]?)given[1])),
            """{"hotUpdate":{"publicKey":"KEY"}}""".Replace("KEY", publicKey, StringComparison.Ordinal));
    }
}
