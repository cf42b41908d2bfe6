namespace MoxGame.Engine;

/// <summary>
/// Reads every template of a store as the game reads it, and names all of their mistakes rather than the first:
/// unknown components, attributes, sprites, styles and templates, values that do not read, and paths to objects
/// or animated parts that name nothing.
/// </summary>
public static class TemplateCheck
{
    public static List<TemplateException> Run(AssetStore store)
    {
        var mistakes = new List<TemplateException>();
        foreach (var path in store.List<Template>(""))
        {
            var bytes = store.Files.Read(path + Template.Extension)!;
            try
            {
                if (path == StyleSheet.SharedPath)
                {
                    StyleSheet.Read(store, path, bytes);
                }
                else
                {
                    var before = mistakes.Count;
                    var root = new TemplateReader(store, path, mistakes).Read(bytes);

                    // Paths are followed only in a built tree; one that lacks what was mistaken would name
                    // nothing for that reason alone.
                    if (mistakes.Count == before)
                    {
                        root.Build(null, mistakes).DestroyNow();
                    }
                }
            }
            catch (TemplateException mistake)
            {
                mistakes.Add(mistake);
            }
        }

        // A broken template that others extend is named once, not once for each of them.
        return [.. mistakes.DistinctBy(mistake => mistake.Message)];
    }
}
