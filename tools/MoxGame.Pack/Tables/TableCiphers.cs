using System.Security.Cryptography;
using System.Text.Json;
using MoxGame.Pack.Content;

namespace MoxGame.Pack.Tables;

/// <summary>Which layers each table gets (<c>ciphers.json</c>), with their keys (<c>settings.json</c>).</summary>
public sealed class TableCiphers
{
    private readonly Dictionary<string, CipherLayer[]> _layers = [];

    /// <summary>Reads both files, adding any fault in them to <paramref name="errors"/>.</summary>
    public TableCiphers(string sourceFolder, ICollection<ContentError> errors)
    {
        var manifest = Path.Combine(sourceFolder, "ciphers.json");
        var settings = Path.Combine(sourceFolder, "settings.json");
        if (!File.Exists(manifest))
        {
            return;
        }

        var fileAtFault = manifest;
        try
        {
            var groups = SourceJson.Read<Group[]>(File.ReadAllBytes(manifest));
            foreach (var group in groups)
            {
                fileAtFault = settings;
                var values = SourceJson.Read<JsonElement>(File.ReadAllBytes(settings));
                var layers = Array.ConvertAll(group.Layers, layer => Resolve(layer, values));
                fileAtFault = manifest;
                Array.ForEach(group.Tables, table => _layers.Add(table, layers));
            }
        }
        catch (Exception fault)
        {
            errors.Add(ContentError.From(fileAtFault, fault));
        }
    }

    /// <summary>The layers in the order in which they are put on; none for a table that ships plain.</summary>
    public IReadOnlyList<CipherLayer> LayersOf(string table) => _layers.GetValueOrDefault(table, []);

    private static CipherLayer Resolve(Layer layer, JsonElement settings)
    {
        if (!settings.TryGetProperty("keys", out var keys) || !keys.TryGetProperty(layer.Key, out var key))
        {
            throw new InvalidDataException($"keys.{layer.Key} is missing; ciphers.json needs it.");
        }

        var resolved = new CipherLayer(layer.Cipher, key.ToString());
        try
        {
            resolved.Apply([]);
            return resolved;
        }
        catch (Exception fault) when (fault is CryptographicException or FormatException or ArgumentException)
        {
            throw new InvalidDataException($"keys.{layer.Key} is no {layer.Cipher} key: {fault.Message}");
        }
    }

    private sealed record Group(Layer[] Layers, string[] Tables);

    private sealed record Layer(Cipher Cipher, string Key);
}
