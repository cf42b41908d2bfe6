/*
 * Pins the cipher, digest and scrambling helpers to fixed results, so that a changed key, padding
 * or text encoding fails even if both directions still agree with each other. The text and file
 * tests compare against stored values, while the scrambler, whose output is random, is checked by
 * its pattern and by decoding it again. One further test records how the helpers differ on damaged
 * input: exception, null, or empty text with a log entry.
 */
using System.Text;

namespace MoxGame.Tests;

/// <summary>Every expected cipher text here was made with the openssl command.</summary>
public class CipherTests
{
    private const string Plain = "农场 farm";
    private const string DesText = "FC76C6D45386043A81B9ADAE0FD6E0EA";

    [Fact]
    public void Text_ciphers_match_the_reference_in_both_directions() => Stage.Run(static _ =>
    {
        // The spaces between the groups belong to the test: the hex helpers must accept a key
        // written this way.
        const string hexKey = "00010203 04050607 08090a0b 0c0d0e0f";
        Check("lcmXmro/60vBOfG0GFT52Q==", GlobalGameData.GetKEY(EncryptionType.AES),
            AESEncrypt.AesEncryptor_Base64, AESEncrypt.AesDecryptor_Base64);
        Check("Wl3nl8cVOAJtV7ks+aC17w==", "0123456789abcdef", AESEncrypt.AesEncrypt, AESEncrypt.AesDecrypt);
        Check("07FA2D55F3C824807A857BD15C16A7F1", hexKey, AESEncrypt.AesEncryptor_Hex, AESEncrypt.AesDecryptor_Hex);
        Check(DesText, Global.KEY, (text, key) => DESEncryption.DESEncrypt(text, key), DESEncryption.DESDnScript);
        Assert.Equal("flm8wwGFOZd6Pn6X+Niqlg==", DESEncryption.DESBase64Encrypt(Plain));
        Assert.Equal(Plain, DESEncryption.DESBase64Decrypt("flm8wwGFOZd6Pn6X+Niqlg=="));

        // Deciphers the fixed text rather than the output just made, so an error shared by both
        // directions cannot cancel itself out.
        static void Check(
            string cipher, string key, Func<string, string, string?> encipher, Func<string, string, string?> decipher)
        {
            Assert.Equal(cipher, encipher(Plain, key));
            Assert.Equal(Plain, decipher(cipher, key));
        }
    });

    [Fact]
    public void File_ciphers_and_digests_match_the_reference() => Stage.Run(static _ =>
    {
        var plain = Encoding.UTF8.GetBytes(Plain);
        var cipher = Convert.FromHexString("4E85B719E0107881D73ECA20DA7C8AA9");
        Assert.Equal(cipher, AESEncrypt.AESEncryptFile(plain, "secret"));
        Assert.Equal(plain, AESEncrypt.AESDecryptFile(cipher, "secret"));

        var path = Path.Combine(App.DataPath, "file");
        File.WriteAllBytes(path, plain);
        // Source and target are one file, so its content must be read completely before writing
        // starts.
        DESEncryption.EncryptFile(path, path, "secret");
        Assert.Equal("7B6434D7EEBBF78EA69204F3E4131758", Convert.ToHexString(File.ReadAllBytes(path)));
        DESEncryption.DecryptFile(path, path, "secret");
        Assert.Equal(plain, File.ReadAllBytes(path));

        Assert.Equal("cc642988eab3beb1600e9f65a930d63c", MD5Encrypt.Md5("1001", "123456789abc"));
        // The result is the MD5 of "secret": both parts are joined with nothing between them.
        Assert.Equal("5ebe2294ecd0e0f08eab7690d2a6ee69", MD5Encrypt.Md5("sec", "ret"));
        Assert.Equal([0x4B, 0x37], DESEncryption.CRC16("123456789"u8.ToArray()));
        Assert.Equal([0, 0], DESEncryption.CRC16([]));
    });

    [Fact]
    public void Each_helper_reports_a_damaged_text_in_its_own_way() => Stage.Run(static stage =>
    {
        // EncryptionData deciphers, whatever its name says. The surplus 33rd hex digit is ignored.
        Assert.Equal(Plain, (DesText + "7").EncryptionData(EncryptionType.DES));
        Assert.Equal("as it is", "as it is".LoadEncryptionData(EncryptionType.DES, false));
        Assert.Throws<FormatException>(() => "not hex!".LoadEncryptionData(EncryptionType.DES, true));
        // This text was enciphered under another key, which gives null and, as the next check
        // shows, no log entry.
        Assert.Null("Wl3nl8cVOAJtV7ks+aC17w==".EncryptionData(EncryptionType.AES));
        Assert.Empty(stage.Log);

        Assert.Equal("", "not hex!".EncryptionData(EncryptionType.DES));
        Assert.Equal("解密失败：******************  ", Assert.Single(stage.Log).Text);
    });

    [Fact]
    public void The_scrambler_inserts_four_letters_that_differ_from_call_to_call() => Stage.Run(static _ =>
    {
        var texts = Enumerable.Range(0, 1000).Select(_ => Encrypt.EncodeStr("d41d8cd9")).ToArray();
        Assert.All(texts, text =>
        {
            // Base64 of the input is ZDQxZDhjZDk=. The extra letters stand at indexes 2, 6, 8 and
            // 13 of the result, are never a lower-case a, and differ from one another.
            Assert.Matches("^ZD[b-zA-Z]QxZ[b-zA-Z]D[b-zA-Z]hjZD[b-zA-Z]k=$", text);
            Assert.Distinct([text[2], text[6], text[8], text[13]]);
            Assert.Equal("d41d8cd9", Encrypt.DecodeStr(text));
        });
        // Four different letters out of 51 allow about six million texts, so repeats among 1000
        // are rare; the lower bound leaves room for a few.
        Assert.InRange(texts.Distinct().Count(), 980, 1000);
        Assert.Matches("^ZD.QxZ.D.hjZD.k$", Encrypt.EncodeStr("d41d8cd9", isKey: true));
        Assert.Throws<FormatException>(() => Encrypt.EncodeStr(""));
        Assert.Throws<FormatException>(() => Encrypt.DecodeStr("ZDxQxZ"));
    });
}
