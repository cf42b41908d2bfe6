/*
 * Builds a small content tree with hot-update inputs and checks the results by undoing the
 * encryption with the platform's own crypto classes. xUnit constructs the class anew for each
 * test, so the constructor gives each one its own workspace of settings, two resource trees and a
 * script, which Dispose deletes. Build runs the builder over that workspace, Entries reads an
 * archive into memory, and DecipherScript, UnwrapSetting and Version turn outputs back into
 * readable values. Outputs stay on disk between Build calls within a test, and the rebuild test
 * depends on that.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using MoxGame.Pack.Content;
using MoxGame.Pack.HotUpdate;

namespace MoxGame.Pack.Tests;

public sealed class HotUpdateBuildTests : IDisposable
{
    /// <summary>
    /// Serves as two different keys: DecipherScript hashes its text, while UnwrapSetting decodes it
    /// as Base64, where 32 characters give the 24 bytes of an AES-192 key.
    /// </summary>
    private const string AesKey = "9cc67b27e1f4402021aceab5b9dc13b6";
    private const string DesKey = "Mx7Fq2Lp";

    private readonly Workspace _work = new();
    private readonly string _keyPath;
    private readonly HotUpdateInputs _hot;

    public HotUpdateBuildTests()
    {
        _work.Write("settings.json", $$$"""{"keys":{"aesDataKey":"{{{AesKey}}}","desDataKey":"{{{DesKey}}}"}}""");
        _work.Write("hotupdate/shipped/notes.txt", "shipped");
        _work.Write("hotupdate/update/notes.txt", "update");
        _work.Write("script/Vandrel.dll", "an assembly");
        // Resolves to a folder beside the output folder, so the private key does not land among
        // the built files. Nothing is written here; only the path is handed to the build.
        _keyPath = _work.Output("../keys/hot.pem");
        _hot = new HotUpdateInputs(_work.Source("script/Vandrel.dll"), _keyPath);
    }

    public void Dispose() => _work.Dispose();

    [Fact]
    public void The_packages_settings_and_the_enciphered_signed_script_are_built_and_read_back()
    {
        var report = Build();

        Assert.Empty(report.Errors);
        // The comparison is exact and ordered: ordinal order puts "update/Vandrel.bytes" before
        // "update/hotSetting.txt", since capitals sort first.
        Assert.Equal(
            [
                "settings.json", "streaming/Res.zip", "streaming/Res/Vandrel.bytes", "streaming/Res/Vandrel.bytes.sig",
                "streaming/Vandrel.bytes", "streaming/Vandrel.bytes.sig", "update/ResUpdate.zip", "update/Vandrel.bytes",
                "update/Vandrel.bytes.sig", "update/hotSetting.txt",
            ],
            report.Built.Where(static output => !output.StartsWith("resources/", StringComparison.Ordinal)));

        var script = File.ReadAllBytes(_work.Output("streaming/Vandrel.bytes"));
        Assert.Equal("an assembly", Encoding.UTF8.GetString(DecipherScript(script)));
        var publicKey = JsonNode.Parse(File.ReadAllText(_work.Output("settings.json")))!["hotUpdate"]!["publicKey"]!.GetValue<string>();
        using var verifier = ECDsa.Create();
        verifier.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKey), out _);
        // The signature covers the enciphered bytes, not the plain assembly. Checking the
        // streaming script against the update folder's signature also shows that one signature
        // fits both places.
        Assert.True(verifier.VerifyData(script, File.ReadAllBytes(_work.Output("update/Vandrel.bytes.sig")), HashAlgorithmName.SHA256));
        // The constructor made no key file, so its presence shows that the build created one.
        Assert.True(File.Exists(_keyPath));

        var update = JsonNode.Parse(UnwrapSetting(File.ReadAllText(_work.Output("update/hotSetting.txt"))))!;
        Assert.Equal("ResUpdate", update["name"]!.GetValue<string>());
        // The size is stored as a JSON string holding the archive's length in bytes.
        Assert.Equal(new FileInfo(_work.Output("update/ResUpdate.zip")).Length.ToString(), update["size"]!.GetValue<string>());

        var shipped = Entries("streaming/Res.zip");
        Assert.All(shipped.Keys, static name => Assert.StartsWith("Res/", name));
        Assert.Equal("shipped", Encoding.UTF8.GetString(shipped["Res/notes.txt"]));
        Assert.Equal(script, shipped["Res/peltrix/Vandrel.bytes"]);
        var shippedSetting = JsonNode.Parse(UnwrapSetting(Encoding.UTF8.GetString(shipped["Res/s/hotSetting.txt"])))!;
        Assert.NotEqual(update["version"]!.GetValue<string>(), shippedSetting["version"]!.GetValue<string>());
        Assert.Equal("update", Encoding.UTF8.GetString(Entries("update/ResUpdate.zip")["Res/notes.txt"]));
    }

    [Fact]
    public void An_unchanged_build_makes_nothing_and_a_changed_update_changes_only_its_version()
    {
        Build();
        var shippedVersion = Version(Entries("streaming/Res.zip")["Res/s/hotSetting.txt"]);
        var updateVersion = Version(File.ReadAllBytes(_work.Output("update/hotSetting.txt")));
        // With the same inputs and the first build's outputs still in place, the second build must
        // report no output as built.
        Assert.Empty(Build().Built);

        _work.Write("hotupdate/update/notes.txt", "update 2");
        Build();

        // Only the update tree was edited, so the version inside the shipped archive must hold
        // while the update's own version moves.
        Assert.Equal(shippedVersion, Version(Entries("streaming/Res.zip")["Res/s/hotSetting.txt"]));
        Assert.NotEqual(updateVersion, Version(File.ReadAllBytes(_work.Output("update/hotSetting.txt"))));

        // Changes the DES key alone, keeping the eight characters DES needs. The setting is
        // enciphered with it and so must be rebuilt; UnwrapSetting still holds the old key, so
        // only the report is checked.
        _work.Write("settings.json", $$$"""{"keys":{"aesDataKey":"{{{AesKey}}}","desDataKey":"Other8Ky"}}""");
        Assert.Contains("update/hotSetting.txt", Build().Built);
    }

    private BuildReport Build() => ContentBuilder.Build(_work.Source(""), _work.Output(""), _hot);

    /// <summary>
    /// Copies each entry's bytes before the archive closes. ToDictionary throws on a repeated entry
    /// name, so a duplicate in the zip fails the test.
    /// </summary>
    private Dictionary<string, byte[]> Entries(string output)
    {
        using var archive = ZipFile.OpenRead(_work.Output(output));
        return archive.Entries.ToDictionary(static entry => entry.FullName, static entry =>
        {
            using var stream = entry.Open();
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            return copy.ToArray();
        });
    }

    private static string Version(byte[] setting) =>
        JsonNode.Parse(UnwrapSetting(Encoding.UTF8.GetString(setting)))!["version"]!.GetValue<string>();

    /// <summary>
    /// The key is the 32 ASCII characters of the lower-case hex MD5, not the 16 hash bytes, which
    /// makes this AES-256. The IV is 16 of those same characters, from index 8 up to 24.
    /// </summary>
    private static byte[] DecipherScript(byte[] script)
    {
        var digits = Encoding.UTF8.GetBytes(Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(AesKey))));
        using var aes = Aes.Create();
        aes.Key = digits;
        return aes.DecryptCbc(script, digits[8..24]);
    }

    /// <summary>
    /// Peels the layers from the outside in: hex, DES-CBC with the key doubling as IV, Base64 text,
    /// then AES-ECB down to the JSON.
    /// </summary>
    private static string UnwrapSetting(string hex)
    {
        using var des = DES.Create();
        des.Key = Encoding.ASCII.GetBytes(DesKey);
        var inner = Encoding.UTF8.GetString(des.DecryptCbc(Convert.FromHexString(hex), des.Key));
        using var aes = Aes.Create();
        aes.Key = Convert.FromBase64String(AesKey);
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(inner), PaddingMode.PKCS7));
    }
}
