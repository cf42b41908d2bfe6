using System.Security.Cryptography;
using System.Text;

namespace MoxGame.Test;

/// <summary>Tries the DES cipher on a text asset, and digests files. Its template is <c>Prefabs/MD5Test</c>.</summary>
public sealed class MD5Test : Component
{
    public Button? encryptBtn;
    public Button? decryptBtn;
    public Text? encryptedText;
    public Text? decryptedText;

    private string _plain = "";
    private string _encrypted = "";

    public static string GetMd5FromStream(Stream stream) => Convert.ToHexStringLower(MD5.HashData(stream));

    public static string GetMd5FromBytes(byte[] bytes) => MD5Utils.GetMD5(bytes);

    /// <summary>Writes a streaming-assets file's digest beside it. A missing file is made, empty, instead.</summary>
    public static void PaseFile(string fileName = "1.txt")
    {
        var path = Path.Combine(App.StreamingPath, fileName);
        if (!File.Exists(path))
        {
            AtomicFile.Write(path, []);
            return;
        }

        var digestPath = Path.Join(Path.GetDirectoryName(path), "md5_" + Path.GetFileName(path));
        AtomicFile.Write(digestPath, Encoding.UTF8.GetBytes(MD5Utils.GetFileMD5(path)));
    }

    protected override void OnStart()
    {
        _plain = Resources.Load<TextAsset>("Data/task")?.Text ?? "";
        encryptBtn.ButtonAction(Encrypt);
        decryptBtn.ButtonAction(Decrypt);
    }

    private void Encrypt()
    {
        _encrypted = DESEncryption.DESEncrypt(_plain, InternalSettings.Current.TestKey);
        encryptedText?.Value = _encrypted;
    }

    private void Decrypt()
    {
        if (_encrypted.Length > 0)
        {
            decryptedText?.Value = DESEncryption.DESDnScript(_encrypted, InternalSettings.Current.TestKey);
        }
    }
}
