namespace MoxGame;

/// <summary>Paths inside the app's own folders.</summary>
public static class PathTool
{
    public static string GetDataPath(string relativePath) => FileSystem.CombinePaths(App.DataPath, relativePath);

    public static string GetStreamingPath(string relativePath) =>
        FileSystem.CombinePaths(App.StreamingPath, relativePath);
}
