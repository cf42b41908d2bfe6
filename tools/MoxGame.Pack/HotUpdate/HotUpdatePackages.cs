using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using MoxGame.Pack.Bundles;

namespace MoxGame.Pack.HotUpdate;

/// <summary>
/// The shipped package "Res.zip", the update package with its setting, and the enciphered, signed hot script. Entries
/// of both packages begin with "Res/". Each package's version is a digest of what it is made from, so that an
/// unchanged build offers no new update.
/// </summary>
public sealed class HotUpdatePackages
{
    public const string UpdateName = "ResUpdate";
    public const string Script = "Vandrel.bytes";
    public const string Signature = ".sig";

    private readonly SortedDictionary<string, byte[]> _shipped;
    private readonly SortedDictionary<string, byte[]> _update;
    private readonly Lazy<(byte[] Script, byte[] Signature)> _signed;

    public HotUpdatePackages(
        byte[] dll,
        HotCiphers ciphers,
        ScriptSigner signer,
        SortedDictionary<string, byte[]> shipped,
        SortedDictionary<string, byte[]> update)
    {
        (_shipped, _update, Ciphers) = (shipped, update, ciphers);
        _signed = new(() =>
        {
            var script = ciphers.EncipherScript(dll);
            return (script, signer.Sign(script));
        });
        ShippedVersion = Digest("shipped", dll, shipped);
        UpdateVersion = Digest("update", dll, update);
    }

    public HotCiphers Ciphers { get; }

    public string ShippedVersion { get; }

    public string UpdateVersion { get; }

    public byte[] EncipheredScript => _signed.Value.Script;

    public byte[] ScriptSignature => _signed.Value.Signature;

    public byte[] ShippedZip() => Zip(_shipped, ("Res/s/hotSetting.txt", Setting(ShippedVersion, "Res", 0)));

    public byte[] UpdateZip() => Zip(_update);

    public byte[] UpdateSetting() => Setting(UpdateVersion, UpdateName, UpdateZip().Length);

    private byte[] Setting(string version, string name, long size) => Encoding.UTF8.GetBytes(Ciphers.WrapSetting(
        JsonSerializer.Serialize(new { version, name, size = size.ToString(System.Globalization.CultureInfo.InvariantCulture) })));

    private byte[] Zip(SortedDictionary<string, byte[]> files, params (string Name, byte[] Bytes)[] extra) => BundleZip.Make(
    [
        .. files.Select(file => ("Res/" + file.Key, file.Value)),
        ("Res/peltrix/" + Script, EncipheredScript),
        ("Res/peltrix/" + Script + Signature, ScriptSignature),
        .. extra,
    ]);

    private static string Digest(string kind, byte[] dll, SortedDictionary<string, byte[]> files)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(kind));
        hash.AppendData(dll);
        foreach (var (name, bytes) in files)
        {
            hash.AppendData(Encoding.UTF8.GetBytes("\n" + name + "\n"));
            hash.AppendData(SHA256.HashData(bytes));
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset())[..16];
    }
}
