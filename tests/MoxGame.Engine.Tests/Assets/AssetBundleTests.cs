/*
 * Checks how asset bundles open, hand out their assets and unload. Write packs the named entries
 * into a real zip file in a temporary folder, which Dispose removes after the test, and
 * AssetBundle.LoadFromFile then opens that file. Where an asset refers to others, the small
 * in-memory Files class stands behind an AssetStore and supplies them.
 */
using System.IO.Compression;
using System.Text;

namespace MoxGame.Engine.Tests;

public sealed class AssetBundleTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_bundle_gives_each_asset_once_by_name_and_kind_and_nothing_for_others()
    {
        // Both entries are called View, so the type asked for decides between them; a type that
        // has no entry, such as Texture, gives null.
        var path = Write("view.ruzok", ("View.xml", "<Object><Object name=\"Label\" /></Object>"),
            ("View.txt", "表格"));
        var bundle = AssetBundle.LoadFromFile(path)!;

        var template = bundle.LoadAsset<Template>("View");
        Assert.Same(template, bundle.LoadAsset<Template>("View"));
        Assert.Equal("View", template!.Name);
        Assert.Equal("表格", bundle.LoadAsset<TextAsset>("View")!.Text);
        Assert.Null(bundle.LoadAsset<TextAsset>("Other"));
        Assert.Null(bundle.LoadAsset<Texture>("View"));
        Assert.Equal(["View.txt", "View.xml"], bundle.AssetNames);

        // The file may be replaced while the bundle is open.
        File.Delete(path);
        Assert.Equal("表格", bundle.LoadAsset<TextAsset>("View")!.Text);
    }

    [Fact]
    public void An_asset_names_its_neighbours_by_the_path_it_is_given_among_the_references()
    {
        var bundle = AssetBundle.LoadFromFile(Write("b.ruzok", ("Dialog.xml", "<Object extends=\"Shared/Frame\" />")))!;
        var references = new AssetStore(new Files(new() { ["Shared/Frame.xml"] = "<Object><Object name=\"bg\" /></Object>" }));

        Assert.Throws<TemplateException>(() => bundle.LoadAsset<Template>("Dialog"));
        // The failed load above must not be remembered: given a store to look in, the same bundle
        // now finds Shared/Frame. The path says where the asset belongs among the references,
        // while the template's name stays that of its entry.
        var template = bundle.LoadAsset<Template>("Dialog", references, "UI/Dialog")!;

        Assert.Equal("Dialog", template.Name);
        Assert.NotNull(template.Instantiate().Transform.Find("bg"));
    }

    [Fact]
    public void Unloading_closes_the_bundle_and_lets_go_of_its_assets_only_when_asked()
    {
        var path = Write("t.ruzok", ("A.txt", "a"), ("B.txt", "b"));
        // Two bundles opened from one file keep separate assets, so each can be unloaded its own
        // way. Even the one that still counts its loaded asset hands nothing out afterwards.
        var keeping = AssetBundle.LoadFromFile(path)!;
        var dropping = AssetBundle.LoadFromFile(path)!;
        keeping.LoadAsset<TextAsset>("A");
        dropping.LoadAsset<TextAsset>("A");

        keeping.Unload(unloadAllLoadedObjects: false);
        dropping.Unload(unloadAllLoadedObjects: true);

        Assert.Equal((true, 1), (keeping.IsUnloaded, keeping.LoadedCount));
        Assert.Equal((true, 0), (dropping.IsUnloaded, dropping.LoadedCount));
        Assert.Null(keeping.LoadAsset<TextAsset>("A"));
        Assert.Null(keeping.LoadAsset<TextAsset>("B"));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("not a zip")]
    [InlineData("folder entry")]
    [InlineData("climbing entry")]
    public void What_is_no_bundle_opens_as_none(string kind)
    {
        // The kind "missing" has no case below, so no file exists at this path. The text file
        // starts with the letters of a zip signature, so a check of those two alone would not turn
        // it away.
        var path = Path.Combine(_folder.Path, "x.ruzok");
        switch (kind)
        {
            case "not a zip":
                File.WriteAllText(path, "PK but not really");
                break;
            case "folder entry":
                Write("x.ruzok", ("ui/View.xml", "<Object />"));
                break;
            case "climbing entry":
                Write("x.ruzok", ("..\\View.xml", "<Object />"));
                break;
        }

        Assert.Null(AssetBundle.LoadFromFile(path));
    }

    [Fact]
    public void The_manifest_lists_direct_dependencies_by_exact_name()
    {
        var bundle = AssetBundle.LoadFromFile(Write("Res", (AssetBundleManifest.AssetName + ".manifest",
            """{"a.ruzok": ["b.ruzok", "c.ruzok"], "b.ruzok": ["a.ruzok"]}""")))!;

        var manifest = bundle.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName)!;

        // The two bundles depend on each other, and direct dependencies do not follow that circle.
        // A name in another case, or one without an entry, gives an empty list and not an error.
        Assert.Equal(["b.ruzok", "c.ruzok"], manifest.GetDirectDependencies("a.ruzok"));
        Assert.Equal(["a.ruzok"], manifest.GetDirectDependencies("b.ruzok"));
        Assert.Empty(manifest.GetDirectDependencies("A.ruzok"));
        Assert.Empty(manifest.GetDirectDependencies("c.ruzok"));
        Assert.Throws<InvalidDataException>(() => AssetBundleManifest.Read(null!, "m", "[1]"u8.ToArray()));
    }

    /// <summary>
    /// Creates the zip anew, so a name can be written only once per test. An entry's stream has to
    /// close before the next entry is created, and the archive's directory is written when the zip
    /// is disposed on return, before the caller opens the path.
    /// </summary>
    private string Write(string name, params (string Entry, string Text)[] entries)
    {
        var path = Path.Combine(_folder.Path, name);
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var (entry, text) in entries)
        {
            using var stream = zip.CreateEntry(entry).Open();
            stream.Write(Encoding.UTF8.GetBytes(text));
        }

        return path;
    }

    private sealed class Files(Dictionary<string, string> files) : IAssetFiles
    {
        public byte[]? Read(string path) => files.TryGetValue(path, out var text) ? Encoding.UTF8.GetBytes(text) : null;

        public IEnumerable<string> List(string folder) => [];
    }
}
