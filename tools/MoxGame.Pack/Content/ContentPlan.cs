using System.Text.Json;
using MoxGame.Pack.Bundles;
using MoxGame.Pack.HotUpdate;
using MoxGame.Pack.Sounds;
using MoxGame.Pack.Sprites;
using MoxGame.Pack.Tables;

namespace MoxGame.Pack.Content;

/// <summary>Maps each file of the sources' folder to the output that it becomes.</summary>
public sealed partial class ContentPlan
{
    private readonly string _root;
    private readonly List<ContentError> _errors = [];

    // Outputs that differ only in case would overwrite each other on Windows and macOS.
    private readonly Dictionary<string, ContentItem> _items = new(StringComparer.OrdinalIgnoreCase);

    /// <param name="outputFolder">Where outputs that are made from others find them; none to make no such outputs.</param>
    /// <param name="hot">The hot script and signing key; none to make no hot-update outputs.</param>
    public ContentPlan(string sourceFolder, string? outputFolder = null, HotUpdateInputs? hot = null)
    {
        _root = sourceFolder;
        AddSprites();
        AddTables();
        // The game's own template check reads them once they are all there, with the sprites that they name.
        AddEach("templates", "*.xml", path => $"resources/{path}", Copy);
        AddEach("sounds", "*.json", path => $"resources/Audio/{Path.ChangeExtension(path, "wav")}", Synthesiser.ToWav);
        AddEach("font", "*", path => $"font/{path}", Copy);
        AddEach("streaming", "*", path => $"streaming/{path}", Copy);
        AddEach("web", "*.svg", path => $"web/{Path.ChangeExtension(path, "png")}", SvgRasteriser.ToPng);

        var settings = Path.Combine(_root, "settings.json");
        AddHotUpdate(hot, settings);
        if (File.Exists(settings))
        {
            Add(SettingsItem(settings));
        }

        if (outputFolder is not null)
        {
            foreach (var bundle in BundlePlan.For(_root, outputFolder, [.. _items.Values], _errors))
            {
                Add(bundle);
            }
        }
    }

    public IReadOnlyCollection<ContentItem> Items => _items.Values;

    public IReadOnlyList<ContentError> Errors => _errors;

    private void AddSprites()
    {
        var slices = new SortedDictionary<string, int[]>(StringComparer.Ordinal);
        ForEachFile("sprites", "*.svg", (file, _) =>
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var svg = File.ReadAllBytes(file);
            if (SvgHeader.Read(svg).Slice is { } slice)
            {
                slices[name] = slice;
            }

            Add(new(file, $"resources/Sprite/{name}.png", svg, SvgRasteriser.ToPng));
        });
        var index = JsonSerializer.SerializeToUtf8Bytes(slices);
        Add(new(Path.Combine(_root, "sprites"), "resources/Sprite/Sprites.json", index, Copy));
    }

    private void AddTables()
    {
        var ciphers = new TableCiphers(_root, _errors);
        ForEachFile("tables", "*.json", (file, path) =>
        {
            var table = Path.ChangeExtension(path, null);
            var layers = ciphers.LayersOf(table);
            Add(new(file, $"resources/{table}.txt", File.ReadAllBytes(file), Encipher, string.Join(' ', layers)));

            byte[] Encipher(byte[] json) => layers.Aggregate(CheckJson(json), (text, layer) => layer.Apply(text));
        });
    }

    private void AddEach(string folder, string pattern, Func<string, string> output, Func<byte[], byte[]> convert) =>
        ForEachFile(folder, pattern, (file, path) => Add(new(file, output(path), File.ReadAllBytes(file), convert)));

    private void Add(ContentItem item)
    {
        if (!_items.TryAdd(item.Output, item))
        {
            _errors.Add(new(item.Source, $"Duplicate name: {_items[item.Output].Source} also makes {item.Output}."));
        }
    }

    /// <summary>Visits each match with its full path and its path under the folder, noting what it throws.</summary>
    private void ForEachFile(string folder, string pattern, Action<string, string> visit)
    {
        var directory = Path.Combine(_root, folder);
        if (!Directory.Exists(directory))
        {
            return;
        }

        var visibleFiles = new EnumerationOptions { RecurseSubdirectories = true };
        foreach (var file in Directory.EnumerateFiles(directory, pattern, visibleFiles).Order(StringComparer.Ordinal))
        {
            try
            {
                visit(file, Path.GetRelativePath(directory, file).Replace('\\', '/'));
            }
            catch (Exception fault)
            {
                _errors.Add(ContentError.From(file, fault));
            }
        }
    }

    private static byte[] Copy(byte[] bytes) => bytes;

    private static byte[] CheckJson(byte[] json)
    {
        SourceJson.Read<JsonElement>(json);
        return SourceJson.WithoutByteOrderMark(json).ToArray();
    }
}
