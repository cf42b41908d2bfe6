using System.Text.Json;
using System.Xml;
using System.Xml.Linq;
using MoxGame.Pack.Content;

namespace MoxGame.Pack.Bundles;

/// <summary>
/// The update's bundles (<c>bundles.json</c> names the kinds of content that go into them): one bundle for each
/// built resource, under "update/resources/" in lower case; the manifest bundle "update/Res" with what each
/// template refers to; and the version list "update/versions.txt" of them all.
/// </summary>
public static class BundlePlan
{
    public const string Folder = "update";
    public const string Suffix = ".ruzok";
    public const string ManifestBundle = "Res";
    public const string ManifestEntry = "AssetBundleManifest.manifest";
    public const string VersionList = "versions.txt";

    private const string Resources = "resources/";
    private const string SpriteFolder = Resources + "Sprite/";
    private const string SpriteAtlas = SpriteFolder + "Sprites.json";
    private const string StyleSheet = Resources + "Styles.xml";

    public static IEnumerable<ContentItem> For(
        string sourceFolder, string outputFolder, IReadOnlyCollection<ContentItem> built, ICollection<ContentError> errors)
    {
        var settings = Path.Combine(sourceFolder, "bundles.json");
        if (!File.Exists(settings))
        {
            return [];
        }

        try
        {
            var kinds = SourceJson.Read<Settings>(File.ReadAllBytes(settings)).Kinds;
            var versions = BundleVersions.From(sourceFolder);
            return Plan(outputFolder, [.. built.Where(item => kinds.Any(kind => IsOfKind(item.Output, kind)))], versions);
        }
        catch (Exception fault)
        {
            errors.Add(ContentError.From(settings, fault));
            return [];
        }
    }

    /// <summary>The bundle of a built resource, such as "update/resources/ui/view.ruzok" for "resources/UI/View.xml".</summary>
    public static string BundleOf(string output) =>
        Folder + "/" + Path.ChangeExtension(output, null).ToLowerInvariant() + Suffix;

    private static bool IsOfKind(string output, string kind) => kind switch
    {
        "templates" => output.StartsWith(Resources, StringComparison.Ordinal) && output.EndsWith(".xml", StringComparison.Ordinal),
        "sprites" => output.StartsWith(SpriteFolder, StringComparison.Ordinal),
        "tables" => output.StartsWith(Resources, StringComparison.Ordinal) && output.EndsWith(".txt", StringComparison.Ordinal),
        _ => throw new InvalidDataException($"There is no kind of content \"{kind}\"; templates, sprites and tables are."),
    };

    private static List<ContentItem> Plan(string outputFolder, List<ContentItem> resources, BundleVersions versions)
    {
        var items = resources.ConvertAll(resource => new ContentItem(
            resource.Source,
            BundleOf(resource.Output),
            resource.Input,
            bytes => BundleZip.Make([(Path.GetFileName(resource.Output), resource.Convert(bytes))]),
            resource.Options));

        var manifest = JsonSerializer.SerializeToUtf8Bytes(Dependencies(resources));
        items.Add(new(
            resources.FirstOrDefault()?.Source ?? outputFolder,
            Folder + "/" + ManifestBundle,
            manifest,
            json => BundleZip.Make([(ManifestEntry, json)])));

        items.Add(versions.Item(outputFolder, items));
        return items;
    }

    /// <summary>
    /// What each template's bundle needs: the style sheet, and every sprite, the atlas, and every template that one of
    /// its attributes names. A word that only looks like such a name costs an idle bundle, never a missing one.
    /// </summary>
    private static SortedDictionary<string, string[]> Dependencies(List<ContentItem> resources)
    {
        var outputs = resources.Select(item => item.Output).ToHashSet(StringComparer.Ordinal);
        var map = new SortedDictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var template in resources.Where(item => item.Output.EndsWith(".xml", StringComparison.Ordinal)))
        {
            var needs = new SortedSet<string>(StringComparer.Ordinal);
            foreach (var word in Words(template.Input))
            {
                if (outputs.Contains(SpriteFolder + word + ".png"))
                {
                    needs.Add(BundleOf(SpriteAtlas));
                    needs.Add(BundleOf(SpriteFolder + word + ".png"));
                }

                if (outputs.Contains(Resources + word + ".xml"))
                {
                    needs.Add(BundleOf(Resources + word + ".xml"));
                }
            }

            if (outputs.Contains(StyleSheet))
            {
                needs.Add(BundleOf(StyleSheet));
            }

            var self = BundleOf(template.Output);
            needs.Remove(self);
            map[Key(self)] = [.. needs.Select(Key)];
        }

        return map;
    }

    /// <summary>The words of a template's attributes; none while it is not XML, which the template check names.</summary>
    private static IEnumerable<string> Words(byte[] xml)
    {
        XDocument document;
        try
        {
            document = XDocument.Load(new MemoryStream(xml));
        }
        catch (XmlException)
        {
            return [];
        }

        return document.Descendants()
            .SelectMany(element => element.Attributes())
            .SelectMany(attribute => attribute.Value.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries));
    }

    // The game names bundles by their path below its bundle folder.
    private static string Key(string bundle) => bundle[(Folder.Length + 1)..];

    private sealed record Settings(string[] Kinds);
}
