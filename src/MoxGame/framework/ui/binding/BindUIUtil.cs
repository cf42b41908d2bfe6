namespace MoxGame.UI;

/// <summary>A second set of bindings, apart from those that the view manager reads.</summary>
public static class BindUIUtil
{
    private static readonly BindingRegistry Registry = new();

    public static void Bind(BindPrefab data, Type type) => Registry.Bind(data, type);

    /// <summary>The path's classes in ascending priority; a path without any is logged and gives nothing.</summary>
    public static IReadOnlyList<Type>? GetType(string path) => Registry.GetType(path);
}
