namespace MoxGame;

/// <summary>Looks up types and enumerations by name, for tools that list them.</summary>
public static class EditorTool
{
    public static Type? GetType(string name) => ReflectionUtils.GetTypeByName(name);

    /// <summary>The members of the enumeration of that name; none when there is no such enumeration.</summary>
    public static string[] GetEnumNames(string name) =>
        GetType(name) is { IsEnum: true } type ? Enum.GetNames(type) : [];
}
