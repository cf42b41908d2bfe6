namespace MoxGame.UI;

/// <summary>Remembers the layer of every view path seen so far.</summary>
public static class UILayerConfig
{
    public const string UIBase = "UI/";

    private static readonly Dictionary<string, UILayer> Layers = [];

    public static bool CheckContainsKey(string path) => Layers.ContainsKey(path);

    public static UILayer GetUILayer(string path) => Layers.GetValueOrDefault(path, UILayer.COUNT);

    public static void AddLayer(string path, UILayer layer) => Layers.TryAdd(path, layer);

    /// <summary>The layer of exactly that name, or <see cref="UILayer.COUNT"/>.</summary>
    public static UILayer Named(string? name) =>
        Array.IndexOf(Enum.GetNames<UILayer>(), name) is >= 0 and var index ? (UILayer)index : UILayer.COUNT;
}
