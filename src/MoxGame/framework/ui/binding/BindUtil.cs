namespace MoxGame;

/// <summary>The classes that the view manager adds to the template of each view path.</summary>
public static class BindUtil
{
    private static readonly BindingRegistry Registry = new();

    /// <summary>Every view path that has a class.</summary>
    public static IEnumerable<string> Paths => Registry.Paths;

    public static void Bind(BindPrefab data, Type type) => Registry.Bind(data, type);

    /// <summary>The path's classes in ascending priority; a path without any is logged and gives nothing.</summary>
    public static IReadOnlyList<Type>? GetType(string path) => Registry.GetType(path);
}
