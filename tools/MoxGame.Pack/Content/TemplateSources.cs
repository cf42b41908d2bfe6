using MoxGame.Engine;

namespace MoxGame.Pack.Content;

/// <summary>The game's resources as the template check sees them: the templates as written, the rest as built.</summary>
internal sealed class TemplateSources(string templatesFolder, string resourcesFolder) : IAssetFiles
{
    private readonly FolderFiles _templates = new(templatesFolder);
    private readonly FolderFiles _built = new(resourcesFolder);

    /// <summary>Names every mistake in the templates, against the sprites of the output folder.</summary>
    public static IEnumerable<ContentError> Check(string sourceFolder, string outputFolder)
    {
        var templates = Path.Combine(sourceFolder, "templates");
        if (!Directory.Exists(templates))
        {
            return [];
        }

        ComponentTypes.Register(typeof(LaunchGame).Assembly);
        var store = new AssetStore(new TemplateSources(templates, Path.Combine(outputFolder, "resources")));
        return TemplateCheck.Run(store).Select(mistake => ContentError.InTemplate(templates, mistake));
    }

    public byte[]? Read(string path) =>
        path.EndsWith(Template.Extension, StringComparison.Ordinal) ? _templates.Read(path) : _built.Read(path);

    public IEnumerable<string> List(string folder) => _templates.List(folder);
}
