/*
 * Checks the content build from sources to outputs: where each kind goes, what is built again and
 * how mistakes are reported. Every test writes sources into its own Workspace, builds, and then
 * reads the report or the output files. Two tests run the content command instead, to check its
 * error lines and exit code. Svg and Sound make small valid sources, which the error cases then
 * spoil in one spot.
 */
using SkiaSharp;

namespace MoxGame.Pack.Tests;

public sealed class ContentBuilderTests : IDisposable
{
    private readonly Workspace _work = new();

    public void Dispose() => _work.Dispose();

    [Fact]
    public void Every_kind_of_source_is_built_to_its_place()
    {
        _work.Write("sprites/ui/Panel.svg", Svg("data-slice='1 2 3 4'"));
        _work.Write("templates/UI/View.xml", "<Object />");
        _work.Write("tables/Data/Plain.json", "[1]");
        _work.Write("sounds/UI/Tap.json", Sound("C5"));
        _work.Write("font/Face.ttf", "font");
        _work.Write("streaming/Config/a.txt", "a");
        _work.Write("web/heads/1.svg", Svg());
        _work.Write("settings.json", "{}");

        // Eight sources give nine outputs, because Sprites.json is gathered from the sprites'
        // slices. The list is in ordinal order, whatever the order of writing.
        Assert.Equal(
            [
                "font/Face.ttf", "resources/Audio/UI/Tap.wav", "resources/Data/Plain.txt",
                "resources/Sprite/Panel.png", "resources/Sprite/Sprites.json", "resources/UI/View.xml",
                "settings.json", "streaming/Config/a.txt", "web/heads/1.png",
            ],
            _work.Build().Built);
        Assert.Equal("[1]", File.ReadAllText(_work.Output("resources/Data/Plain.txt")));
        Assert.Equal("""{"Panel":[1,2,3,4]}""", File.ReadAllText(_work.Output("resources/Sprite/Sprites.json")));
        using var panel = SKBitmap.Decode(_work.Output("resources/Sprite/Panel.png"));
        Assert.Equal((20, 10), (panel.Width, panel.Height));
        // The red rectangle covers the left 10 of 20 columns, so column 9 is red and column 10 is
        // fully transparent.
        Assert.Equal((SKColors.Red, 0), (panel.GetPixel(9, 5), (int)panel.GetPixel(10, 5).Alpha));
    }

    [Fact]
    public void Only_what_changed_or_went_missing_is_built_again()
    {
        _work.Write("sprites/a/Edited.svg", Svg());
        _work.Write("sprites/a/Lost.svg", Svg());
        _work.Write("sprites/a/Saved.svg", Svg());
        _work.Build();
        Assert.Empty(_work.Build().Built);

        _work.Write("sprites/a/Edited.svg", Svg("opacity='0.5'"));
        // Writing the same text again must not cause a rebuild, so a newer file time alone doesn't
        // count as a change.
        _work.Write("sprites/a/Saved.svg", Svg());
        File.Delete(_work.Output("resources/Sprite/Lost.png"));

        Assert.Equal(["resources/Sprite/Edited.png", "resources/Sprite/Lost.png"], _work.Build().Built);
    }

    [Fact]
    public void A_deleted_source_takes_its_output_and_slice_with_it_and_nothing_else()
    {
        _work.Write("sprites/a/Panel.svg", Svg("data-slice='1 1 1 1'"));
        _work.Build();
        // The builder didn't make this file, so its clean-up must leave it alone.
        File.WriteAllText(_work.Output("foreign.txt"), "");

        File.Delete(_work.Source("sprites/a/Panel.svg"));
        _work.Build();

        Assert.False(File.Exists(_work.Output("resources/Sprite/Panel.png")));
        Assert.Equal("{}", File.ReadAllText(_work.Output("resources/Sprite/Sprites.json")));
        Assert.True(File.Exists(_work.Output("foreign.txt")));
    }

    [Fact]
    public async Task Builds_that_overlap_do_the_work_once()
    {
        _work.Write("sounds/Tap.json", Sound("C5"));

        var reports = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(_work.Build)));

        Assert.Empty(reports.SelectMany(report => report.Errors));
        // Four builds start together, and one of them reports all the work; the others must find
        // it done and report nothing built.
        Assert.Single(reports, report => report.Built.Count > 0);
    }

    /// <summary>
    /// Each case gives a path, a bad text and a part of the expected message. The first clashes
    /// with Good.svg, as the names differ only in case. In Wide.svg, the first and third slice
    /// values add up to 30, more than the picture's width of 20. In Bars.json, the first bar has
    /// two notes and the second one.
    /// </summary>
    public static TheoryData<string, string, string> BadSources => new()
    {
        { "sprites/b/good.svg", Svg(), "Good.svg also makes" },
        { "sprites/b/Open.svg", Svg().Replace("</svg>", ""), "not closed" },
        { "sprites/b/Sizeless.svg", "<svg/>", "needs a width" },
        { "sprites/b/Wide.svg", Svg("data-slice='15 1 15 1'"), "within 20x10" },
        { "templates/View.xml", "<a>\n<b></a>", "(2,6): error MOX0002" },
        { "tables/Level.json", "[1,\n\n,]", "(3,1): error MOX0001" },
        { "sounds/Typo.json", Sound("C5").Replace("voice", "vioce"), "vioce" },
        { "sounds/Note.json", Sound("H5"), "\"H5\" is not a note" },
        { "sounds/Bars.json", Sound("C5 D5 | E5 |"), "Bar 2" },
        { "sounds/Silent.json", Sound("-"), "no sound" },
    };

    [Theory]
    [MemberData(nameof(BadSources))]
    public void A_bad_source_is_named_by_every_build_and_the_rest_is_built(string path, string text, string hint)
    {
        _work.Write("sprites/a/Good.svg", Svg());
        _work.Write(path, text);
        // The error is checked on the second build, since a bad source must be reported again even
        // though it hasn't changed.
        _work.Build();

        var error = Assert.Single(_work.Build().Errors).ToString();

        Assert.StartsWith(_work.Source(path), error);
        Assert.Contains(hint, error);
        Assert.True(File.Exists(_work.Output("resources/Sprite/Good.png")));
    }

    [Fact]
    public void Every_mistake_in_a_template_fails_the_build_with_its_place()
    {
        _work.Write("sprites/a/Panel.svg", Svg());
        _work.Write("templates/UI/View.xml", """
            <Object>
              <Image name="gone" sprite="Missing" />
              <Wobble name="odd" size="10" />
              <Image name="shiny" sprite="Panel" shine="1">
                <Button wobbly="true" />
              </Image>
            </Object>
            """);
        var output = new StringWriter();
        var error = new StringWriter();

        var exitCode = _work.RunContentCommand(output, error);

        var file = _work.Source("templates/UI/View.xml");
        // One run reports all four mistakes. An unknown component gives one error, and its
        // attributes add none.
        Assert.Equal(
            [
                $"{file}(2,22): error MOX0002: sprite=\"Missing\": There is no such sprite.",
                $"{file}(3,4): error MOX0002: There is no component \"Wobble\".",
                $"{file}(4,38): error MOX0002: Image has no attribute \"shine\".",
                $"{file}(5,13): error MOX0002: Button has no attribute \"wobbly\".",
            ],
            error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(1, exitCode);
        Assert.True(File.Exists(_work.Output("resources/Sprite/Panel.png")));
    }

    /// <summary>
    /// Cloud1 is declared after the Animator that names it and is still found, so paths are looked
    /// up once the whole template is known. Column 8 is the element's name after six spaces and a
    /// bracket. In the second case box exists but has no child nope, and the error points at the
    /// checkmark attribute.
    /// </summary>
    public static TheoryData<string, string> PathsThatNameNothing => new()
    {
        {
            """
            <Image sprite="Panel">
              <Animator>
                <Clip name="breeze" duration="2">
                  <Position path="Cloud1" keys="0: 0 0, 2: 10 0" />
                  <Position path="Cloud9" keys="0: 0 0, 2: 10 0" />
                </Clip>
              </Animator>
              <Image name="Cloud1" sprite="Panel" />
            </Image>
            """,
            "(5,8): error MOX0002: Nothing at \"Cloud9\" can take a Position track."
        },
        {
            """
            <Toggle size="420 72" checkmark="box/nope">
              <Image name="box" sprite="Panel">
                <Image name="check" sprite="Panel" />
              </Image>
            </Toggle>
            """,
            "(1,23): error MOX0002: There is no SceneObject at \"box/nope\"."
        },
    };

    [Theory]
    [MemberData(nameof(PathsThatNameNothing))]
    public void A_path_that_names_nothing_fails_the_build_with_its_place(string template, string error)
    {
        _work.Write("sprites/a/Panel.svg", Svg());
        _work.Write("templates/Shared/Box.xml", template);
        // View pulls Box in under another name, yet the mistake must be reported once, at its
        // place in Box.xml.
        _work.Write("templates/UI/View.xml", "<Object><Object name=\"item\" extends=\"Shared/Box\" /></Object>");
        var errors = new StringWriter();

        var exitCode = _work.RunContentCommand(new StringWriter(), errors);

        Assert.Equal(
            [_work.Source("templates/Shared/Box.xml") + error],
            errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(1, exitCode);
    }

    /// <summary>
    /// The attributes go into the root element, so a test can add a slice or an opacity without
    /// changing the 20 by 10 size.
    /// </summary>
    private static string Svg(string attributes = "") =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='20' height='10' viewBox='0 0 20 10' {attributes}>"
        + "<rect width='10' height='10' fill='red'/></svg>";

    /// <summary>
    /// The notes become a single string of one track, so they must not contain quotes.
    /// </summary>
    private static string Sound(string notes) =>
        $$"""{ "about": "", "peak": -6, "tracks": [{ "voice": "bell", "notes": ["{{notes}}"] }] }""";
}
