namespace MoxGame.Engine;

/// <summary>The assets that ship with the app.</summary>
public static class Resources
{
    public static AssetStore Store => field ??= new(new FolderFiles(Path.Combine(App.Host.ContentPath, "resources")));

    /// <inheritdoc cref="AssetStore.Load{T}"/>
    public static T? Load<T>(string path) where T : class, IAsset<T> => Store.Load<T>(path);

    public static T[] LoadAll<T>(string folder) where T : class, IAsset<T> => Store.LoadAll<T>(folder);
}
