using System.Security.Cryptography;

namespace MoxGame.Pack.HotUpdate;

/// <summary>
/// The build's own ECDSA P-256 key: it signs the enciphered hot script, and its public half goes into the built
/// settings. The key file is made on the first build, outside the sources.
/// </summary>
public sealed class ScriptSigner : IDisposable
{
    private readonly ECDsa _key = ECDsa.Create();

    public ScriptSigner(string keyPath)
    {
        if (File.Exists(keyPath))
        {
            _key.ImportFromPem(File.ReadAllText(keyPath));
            if (_key.KeySize != 256)
            {
                throw new InvalidDataException($"{keyPath} is not a P-256 key.");
            }

            return;
        }

        _key.GenerateKey(ECCurve.NamedCurves.nistP256);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(keyPath))!);
        var draft = keyPath + ".tmp";
        File.WriteAllText(draft, _key.ExportPkcs8PrivateKeyPem());
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(draft, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        File.Move(draft, keyPath, overwrite: false);
    }

    /// <summary>Base64 of the subject public key info, as the settings carry it.</summary>
    public string PublicKey => Convert.ToBase64String(_key.ExportSubjectPublicKeyInfo());

    /// <summary>The fixed-size form, r then s.</summary>
    public byte[] Sign(byte[] file) => _key.SignData(file, HashAlgorithmName.SHA256);

    public void Dispose() => _key.Dispose();
}
