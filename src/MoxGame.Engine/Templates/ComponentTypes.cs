using System.Reflection;

namespace MoxGame.Engine;

/// <summary>The component classes that templates can name.</summary>
public static class ComponentTypes
{
    private static readonly List<Assembly> Assemblies = [typeof(Component).Assembly];
    private static readonly Dictionary<string, Type> Known = [];

    /// <summary>Lets templates name the assembly's components.</summary>
    public static void Register(Assembly assembly)
    {
        if (!Assemblies.Contains(assembly))
        {
            Assemblies.Add(assembly);
        }
    }

    /// <summary>Finds a class by its full name or, in the outermost namespace that has one, its simple name.</summary>
    internal static Type? Find(string name)
    {
        if (Known.TryGetValue(name, out var known))
        {
            return known;
        }

        var type = Assemblies
            .Select(assembly => assembly.GetTypes()
                .Where(each => (each.Name == name || each.FullName == name) && !each.IsAbstract)
                .Where(each => each.IsSubclassOf(typeof(Component)))
                .MinBy(each => each.FullName!.Length))
            .FirstOrDefault(found => found is not null);
        return type is null ? null : Known[name] = type;
    }
}
