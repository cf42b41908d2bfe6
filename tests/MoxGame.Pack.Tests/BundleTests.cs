/*
 * Builds a small workspace of sprites, templates and a table, and checks the bundles, the manifest
 * and the version list that come out under update. The constructor writes the sources, and each
 * test builds them, often again after a change, then looks at the report and the files. Entries
 * opens a bundle as a zip archive, and Versions deciphers the list with the same keys that the
 * settings hold. The test framework makes a new instance for each case, so no workspace is shared.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace MoxGame.Pack.Tests;

public sealed class BundleTests : IDisposable
{
    private const string AesKey = "9cc67b27e1f4402021aceab5b9dc13b6";
    private const string DesKey = "Mx7Fq2Lp";

    private readonly Workspace _work = new();

    /// <summary>
    /// The references matter to the tests: ShopView extends Frame and shows Coin, while Frame shows
    /// Star. That gives both direct and indirect needs.
    /// </summary>
    public BundleTests()
    {
        _work.Write("bundles.json", """{ "kinds": ["templates", "sprites", "tables"] }""");
        _work.Write("settings.json", $$"""{ "keys": { "aesDataKey": "{{AesKey}}", "desDataKey": "{{DesKey}}" } }""");
        _work.Write("sprites/ui/Coin.svg", Svg("red"));
        _work.Write("sprites/ui/Star.svg", Svg("blue"));
        _work.Write("templates/Styles.xml", "<Styles />");
        _work.Write("templates/Shared/Frame.xml", "<Image sprite=\"Star\" />");
        _work.Write("templates/UI/TOP/ShopView.xml",
            "<Object extends=\"Shared/Frame\"><Image name=\"a\" sprite=\"Coin\" /><Text name=\"b\" value=\"Coin 金币\" /></Object>");
        _work.Write("tables/Data/Level.json", "[1]");
    }

    public void Dispose() => _work.Dispose();

    [Fact]
    public void Each_resource_gets_a_lower_cased_bundle_named_inside_by_its_file_and_the_manifest_knows_its_needs()
    {
        var report = _work.Build();

        Assert.Empty(report.Errors);
        Assert.Equal(
            [
                "update/Res", "update/resources/data/level.ruzok", "update/resources/shared/frame.ruzok",
                "update/resources/sprite/coin.ruzok", "update/resources/sprite/sprites.ruzok",
                "update/resources/sprite/star.ruzok", "update/resources/styles.ruzok",
                "update/resources/ui/top/shopview.ruzok", "update/versions.txt",
            ],
            report.Built.Where(output => output.StartsWith("update/", StringComparison.Ordinal)));
        // The bundle's name is lower-cased but the entry keeps its case, and its bytes are those
        // of the plain output.
        Assert.Equal(
            File.ReadAllBytes(_work.Output("resources/Sprite/Coin.png")),
            Entries("update/resources/sprite/coin.ruzok")["Coin.png"]);
        Assert.Equal(["ShopView.xml"], Entries("update/resources/ui/top/shopview.ruzok").Keys);

        var manifest = JsonSerializer.Deserialize<Dictionary<string, string[]>>(
            Entries("update/Res")["AssetBundleManifest.manifest"])!;
        // Needs are listed one level deep: ShopView reaches Star only through Frame, so star.ruzok
        // is missing here and stands under Frame below.
        Assert.Equal(
            [
                "resources/shared/frame.ruzok", "resources/sprite/coin.ruzok", "resources/sprite/sprites.ruzok",
                "resources/styles.ruzok",
            ],
            manifest["resources/ui/top/shopview.ruzok"]);
        Assert.Equal(
            ["resources/sprite/sprites.ruzok", "resources/sprite/star.ruzok", "resources/styles.ruzok"],
            manifest["resources/shared/frame.ruzok"]);
        Assert.Empty(manifest["resources/styles.ruzok"]);
    }

    [Fact]
    public void The_version_list_is_enciphered_and_names_every_bundle_with_its_digest_and_length()
    {
        _work.Build();

        var entries = Versions();

        // Nine outputs lie under update, and the list can't hold its own digest: seven resource
        // bundles and Res remain.
        Assert.Equal(9 - 1, entries.Length);
        Assert.Contains(entries, entry => entry.Name == "/Res");
        foreach (var entry in entries)
        {
            var bytes = File.ReadAllBytes(_work.Output("update" + entry.Name));
            Assert.Equal(Convert.ToHexStringLower(MD5.HashData(bytes)), entry.Ver);
            Assert.Equal(bytes.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), entry.Length);
        }
    }

    [Fact]
    public void A_changed_picture_changes_its_bundle_and_its_version_alone()
    {
        _work.Build();
        var before = Versions().ToDictionary(entry => entry.Name, entry => entry.Ver);
        var bundle = File.ReadAllBytes(_work.Output("update/resources/sprite/star.ruzok"));

        // A second build with unchanged sources must write nothing under update.
        Assert.DoesNotContain(_work.Build().Built, output => output.StartsWith("update/", StringComparison.Ordinal));
        Assert.Equal(bundle, File.ReadAllBytes(_work.Output("update/resources/sprite/star.ruzok")));

        _work.Write("sprites/ui/Coin.svg", Svg("green"));
        // Res is not rebuilt: new colours change no needs, so the manifest stays the same.
        Assert.Equal(
            ["update/resources/sprite/coin.ruzok", "update/versions.txt"],
            _work.Build().Built.Where(output => output.StartsWith("update/", StringComparison.Ordinal)));
        var after = Versions().ToDictionary(entry => entry.Name, entry => entry.Ver);
        Assert.Equal(
            ["/resources/sprite/coin.ruzok"],
            after.Where(entry => before[entry.Key] != entry.Value).Select(entry => entry.Key));
    }

    public static TheoryData<string, string, string, string[]> BrokenSources => new()
    {
        {
            "templates/UI/TOP/ShopView.xml", "<Object>\n  <Image name=\"a\" sprite=\"Coin\">\n</Object>", "(3,3): error MOX0002",
            ["resources/UI/TOP/ShopView.xml", "update/Res", "update/resources/ui/top/shopview.ruzok", "update/versions.txt"]
        },
        { "sprites/ui/Star.svg", "<svg/>", "(1,1): error MOX0001", ["update/Res", "update/versions.txt"] },
    };

    [Theory]
    [MemberData(nameof(BrokenSources))]
    public void A_broken_source_is_charged_to_its_place_alone_and_every_output_stays(
        string path, string broken, string place, string[] mended)
    {
        _work.Build();
        var outputs = Directory.GetFiles(_work.Output(""), "*", SearchOption.AllDirectories);
        var original = File.ReadAllText(_work.Source(path));
        _work.Write(path, broken);

        // Star is used by Frame, yet there must be a single error: a template is not blamed for a
        // sprite whose source is broken.
        var error = Assert.Single(_work.Build().Errors).ToString();

        Assert.StartsWith(_work.Source(path) + place, error);
        // Outputs of the last good build have to outlive a failed one.
        Assert.All(outputs, output => Assert.True(File.Exists(output), output));

        _work.Write(path, original);
        var rebuilt = _work.Build();
        Assert.Empty(rebuilt.Errors);
        Assert.Equal(mended, rebuilt.Built);
    }

    [Fact]
    public void Without_the_data_keys_there_is_no_version_list_but_an_error()
    {
        _work.Write("settings.json", "{}");

        var report = _work.Build();

        // The error is charged to bundles.json, which asks for bundles, and its message names the
        // missing setting.
        Assert.Contains(report.Errors, error => error.File.EndsWith("bundles.json", StringComparison.Ordinal)
            && error.Message.Contains("keys.aesDataKey", StringComparison.Ordinal));
        Assert.False(File.Exists(_work.Output("update/versions.txt")));
    }

    /// <summary>
    /// Reads a bundle into a map from entry name to bytes. Two entries of the same name would throw
    /// here and fail the test.
    /// </summary>
    private Dictionary<string, byte[]> Entries(string output)
    {
        using var zip = ZipFile.OpenRead(_work.Output(output));
        return zip.Entries.ToDictionary(entry => entry.FullName, entry =>
        {
            using var stream = entry.Open();
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            return bytes.ToArray();
        });
    }

    /// <summary>
    /// Undoes the layers from the outside in: hex to bytes, DES in CBC mode to base64 text, base64
    /// to bytes, then AES in ECB mode to JSON. A change to the order or keys in the builder must be
    /// mirrored here.
    /// </summary>
    private Entry[] Versions()
    {
        var hex = File.ReadAllText(_work.Output("update/versions.txt"));
        using var des = DES.Create();
        // The eight ASCII characters are the eight bytes of a DES key, and they serve as the
        // initialization vector too.
        des.Key = Encoding.ASCII.GetBytes(DesKey);
        var base64 = Encoding.ASCII.GetString(des.DecryptCbc(Convert.FromHexString(hex), des.Key));
        using var aes = Aes.Create();
        // The key's 32 characters are read as base64 and not as hex, which makes 32 / 4 * 3 = 24
        // bytes, an AES-192 key.
        aes.Key = Convert.FromBase64String(AesKey);
        var json = aes.DecryptEcb(Convert.FromBase64String(base64), PaddingMode.PKCS7);
        return JsonSerializer.Deserialize<Entry[]>(json)!;
    }

    private static string Svg(string fill) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><rect width='8' height='8' fill='{fill}'/></svg>";

    /// <summary>
    /// The length is a JSON string, not a number; the serializer would refuse a number for this
    /// property.
    /// </summary>
    private sealed record Entry(
        [property: System.Text.Json.Serialization.JsonPropertyName("name")] string Name,
        [property: System.Text.Json.Serialization.JsonPropertyName("ver")] string Ver,
        [property: System.Text.Json.Serialization.JsonPropertyName("length")] string Length);
}
