using System.Text.Json;

namespace MoxGame.Engine;

/// <summary>The sprites of one folder, by name. Its own file lists the borders of those that are nine-sliced.</summary>
public sealed class SpriteAtlas : IAsset<SpriteAtlas>
{
    /// <summary>The atlas from which templates take their sprites.</summary>
    public const string SharedPath = "Sprite/Sprites";

    private readonly Dictionary<string, Sprite> _sprites = [];
    private readonly Dictionary<string, Borders> _borders = [];
    private readonly AssetStore _store;
    private readonly string _folder;

    private SpriteAtlas(AssetStore store, string folder) => (_store, _folder) = (store, folder);

    public static string Extension => ".json";

    public static SpriteAtlas Read(AssetStore store, string path, byte[] bytes)
    {
        var atlas = new SpriteAtlas(store, path[..(path.LastIndexOf('/') + 1)]);
        using var index = JsonDocument.Parse(bytes);
        foreach (var entry in index.RootElement.EnumerateObject())
        {
            var sides = entry.Value;
            atlas._borders[entry.Name] =
                new Borders(sides[0].GetSingle(), sides[1].GetSingle(), sides[2].GetSingle(), sides[3].GetSingle());
        }

        return atlas;
    }

    /// <summary>The sprite of that name, or nothing.</summary>
    public Sprite? GetSprite(string name)
    {
        if (!_sprites.TryGetValue(name, out var sprite) && _store.Load<Texture>(_folder + name) is { } texture)
        {
            sprite = _sprites[name] = new Sprite(name, texture, _borders.GetValueOrDefault(name));
        }

        return sprite;
    }
}
