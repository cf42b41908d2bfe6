using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using MoxGame.Pack.Content;
using MoxGame.Pack.Tables;

namespace MoxGame.Pack.Bundles;

/// <summary>
/// The version list of the bundles, as the per-file update reads it: a JSON array of name, version (the MD5 of the
/// file) and length, all texts, enciphered with AES and then DES under the data keys of <c>settings.json</c>.
/// </summary>
public sealed class BundleVersions(IReadOnlyList<CipherLayer> layers)
{
    public static BundleVersions From(string sourceFolder)
    {
        var settings = SourceJson.Read<JsonElement>(File.ReadAllBytes(Path.Combine(sourceFolder, "settings.json")));
        return new([new(Cipher.Aes, Key(settings, "aesDataKey")), new(Cipher.Des, Key(settings, "desDataKey"))]);
    }

    /// <summary>Built after the bundles, from their files; it changes whenever one of them might.</summary>
    public ContentItem Item(string outputFolder, IReadOnlyList<ContentItem> bundles)
    {
        var made = bundles.Select(bundle => bundle.Output).Order(StringComparer.Ordinal).ToArray();
        var recipe = new StringBuilder();
        foreach (var bundle in bundles.OrderBy(bundle => bundle.Output, StringComparer.Ordinal))
        {
            recipe.Append(bundle.Fingerprint()).Append(' ').AppendLine(bundle.Output);
        }

        return new ContentItem(
            Path.Combine(outputFolder, BundlePlan.Folder),
            BundlePlan.Folder + "/" + BundlePlan.VersionList,
            Encoding.UTF8.GetBytes(recipe.ToString()),
            _ => Encipher(made.Select(output => Entry(outputFolder, output))),
            string.Join(' ', layers),
            Late: true);
    }

    public byte[] Encipher(IEnumerable<Entry> entries) =>
        layers.Aggregate(JsonSerializer.SerializeToUtf8Bytes(entries), (text, layer) => layer.Apply(text));

    private static Entry Entry(string outputFolder, string output)
    {
        var bytes = File.ReadAllBytes(Path.Combine(outputFolder, output));
        var name = output[BundlePlan.Folder.Length..];
        return new(name, Convert.ToHexStringLower(MD5.HashData(bytes)), bytes.Length.ToString(CultureInfo.InvariantCulture));
    }

    private static string Key(JsonElement settings, string name) =>
        settings.TryGetProperty("keys", out var keys) && keys.TryGetProperty(name, out var key)
            ? key.ToString()
            : throw new InvalidDataException($"keys.{name} is missing; bundles.json needs it for the version list.");
}

/// <summary>One line of the version list.</summary>
public sealed record Entry(
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("ver")] string Version,
    [property: JsonPropertyName("length")] string Length);
