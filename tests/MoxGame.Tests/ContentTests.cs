/*
 * Checks the built content inside a headless engine: templates, view declarations, tables, sound
 * clips and the string literals of the game's assembly. Each test is a static lambda that
 * Stage.Run executes against newly loaded engine and game assemblies, so a test has to register or
 * initialise what it needs itself. The template test builds one template after another on a shared
 * stage and canvas, collects messages from TemplateCheck and Inspect, and asserts once at the end.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.Json.Nodes;
using MoxGame.Encryption;

namespace MoxGame.Tests;

/// <summary>Loads everything that the content build made, as the game would.</summary>
public class ContentTests
{
    /// <summary>
    /// In pixels, and inclusive: a text fitted to 28 passes, one fitted to 27 is reported.
    /// </summary>
    private const int SmallestText = 28;

    [Fact]
    public void Every_template_builds_and_its_texts_are_legible() => Stage.Run(static stage =>
    {
        ComponentTypes.Register(typeof(UIManager).Assembly);
        var canvas = stage.Show("""<Image stretch="0" solid="true" color="#8CCB4E" />""").Transform;
        // The content build runs the same check; what it finds is not built.
        var mistakes = TemplateCheck.Run(Resources.Store);
        // ConvertAll makes a new list, so problems can grow below while mistakes stays as it was
        // for the lookup by path.
        var problems = mistakes.ConvertAll(mistake => mistake.Message);
        foreach (var path in Resources.Store.List<Template>("").Where(path => path != StyleSheet.SharedPath))
        {
            if (mistakes.Exists(mistake => mistake.Path == path))
            {
                // The messages for this template are already in the list, and building it could
                // only repeat them as an exception.
                continue;
            }

            // Stage.Tick throws an AggregateException for what the engine caught in earlier
            // frames, and empties its queue in doing so. Catching it here lets the loop go on to
            // the next template; other kinds of exception end the test.
            try
            {
                problems.AddRange(Inspect(stage, path, canvas));
            }
            catch (Exception error) when (error is TemplateException or AggregateException)
            {
                problems.Add($"{path}: {error.Message}");
            }
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    });

    [Fact]
    public void Every_declared_view_has_a_template_on_a_layer() => Stage.Run(static _ =>
        InitCustomAttributes.InitData<BindPrefab>(static (declaration, _) =>
        {
            // COUNT counts as having no layer, so a declared view whose path yields it fails.
            Assert.NotEqual(UI.UILayer.COUNT, UIManager.Inst.GetLayer(declaration.Path));
            Assert.Contains(declaration.Path, Resources.Store.List<Template>("UI"));
        }));

    [Fact]
    public void Every_table_deciphers_to_json_that_the_font_can_show() => Stage.Run(static _ =>
        Assert.All(Resources.Store.List<TextAsset>(""), static path =>
        {
            var json = Decipher(Resources.Load<TextAsset>(path)!.Text);
            // Malformed text makes Parse throw, while the bare literal null makes it return null;
            // both fail the table.
            Assert.NotNull(JsonNode.Parse(json));
            Assert.Equal("", Fonts.MissingGlyphs(json));
        }));

    [Fact]
    public void Every_named_sound_has_a_clip() => Stage.Run(static _ =>
    {
        AudioManager.Inst.Init();
        string[] names = [.. Enum.GetNames<BGAudio>(), .. Enum.GetNames<UIAduio>(), .. Enum.GetNames<GameAudio>()];
        // Except works on sets, so besides dropping "Null" it checks a name that several of the
        // enums share only once.
        Assert.All(names.Except(["Null"]), static name => Assert.NotNull(AudioManager.Inst.GetClip(name)));
    });

    [Fact]
    public void The_font_can_show_every_text_in_the_game_code() => Stage.Run(static _ =>
    {
        using var file = new PEReader(File.OpenRead(Path.Combine(AppContext.BaseDirectory, "MoxGame.dll")));
        var metadata = file.GetMetadataReader();
        // Walks the user string heap, which holds the literals that method bodies load. Offset 0
        // is the heap's empty entry, so the walk starts at 1, and it ends when GetNextHandle
        // returns a nil handle.
        for (var each = MetadataTokens.UserStringHandle(1); !each.IsNil; each = metadata.GetNextHandle(each))
        {
            var text = metadata.GetUserString(each);
            var missing = Fonts.MissingGlyphs(text);
            Assert.True(missing == "", $"The font lacks \"{missing}\" of \"{text}\".");
        }
    });

    private static List<string> Inspect(Stage stage, string path, Transform canvas)
    {
        var root = Resources.Load<Template>(path)!.Build();
        // A template that brings its own canvas becomes a root; another needs the test's canvas to
        // be laid out on.
        root.Transform.SetParent(root.GetComponentInChildren<Canvas>(includeInactive: true) is null ? canvas : null);

        // The game's own components need a launched game, so they go before anything wakes.
        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
        {
            // Whatever is not defined in the engine's own assembly goes, which leaves the layout,
            // images and texts to inspect.
            if (component.GetType().Assembly != typeof(Component).Assembly)
            {
                component.Destroy();
            }
        }

        stage.Tick();
        root.Active = true;
        // Runs a frame with the root active, after first throwing anything caught in the frame
        // before.
        stage.Tick();
        // The picture comes before the loop below switches everything on, so it shows the template
        // with its own choice of hidden parts.
        if (path.StartsWith(UI.UILayerConfig.UIBase, StringComparison.Ordinal))
        {
            stage.Picture("template-" + root.Name);
        }

        // Texts that start hidden must be legible too. ToArray fixes the list before any object's
        // state changes.
        foreach (var each in root.Transform.SelfAndDescendants(includeInactive: true).ToArray())
        {
            each.Object.Active = true;
        }

        // The objects just switched on need their sizes before Overflows and FittedFontSize are
        // read.
        LayoutPass.Run();
        List<string> problems = [.. root.GetComponentsInChildren<Text>().Select(ProblemOf).OfType<string>()];
        root.Destroy();
        stage.Tick();
        return problems;
    }

    /// <summary>
    /// The first matching arm wins, so a text yields one message at most: missing glyphs come
    /// before overflow, and overflow before size.
    /// </summary>
    private static string? ProblemOf(Text text) => text switch
    {
        _ when Fonts.MissingGlyphs(text.Value) is { Length: > 0 } missing => $"{text.Object}: no glyph for {missing}",
        { Overflows: true } => $"{text.Object}: \"{text.Value}\" overflows",
        { FittedFontSize: < SmallestText } =>
            $"{text.Object}: \"{text.Value}\" is {text.FittedFontSize} px",
        _ => null,
    };

    /// <summary>Takes off whichever layers the table has.</summary>
    private static string Decipher(string stored)
    {
        string[] desKeys = [KeySettings.Current.DesDataKey, KeySettings.Current.DesCustomKey];
        // Tries up to six readings in order: the stored text, then its DES result under each key,
        // each first as it is and then through AES. The first that is wrapped in braces or
        // brackets after trimming wins, and later ones are not computed. If none fits, the stored
        // text comes back and the caller's JSON parse fails on it.
        return desKeys.Select(key => stored.EncryptionData(EncryptionType.DES, key))
            .Prepend(stored)
            .SelectMany(text => new[] { text, text.EncryptionData(EncryptionType.AES) })
            .FirstOrDefault(text => text?.Trim() is ['{', .., '}'] or ['[', .., ']']) ?? stored;
    }
}
