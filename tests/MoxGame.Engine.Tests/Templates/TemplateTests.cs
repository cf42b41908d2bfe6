/*
 * Builds objects from XML templates and checks inheritance, references, cloning and error
 * messages. Load writes three files into the data folder: fixed styles, a fixed base and the view
 * under test, which may extend the one and use the other by name. Components of this assembly must
 * be registered before a view can name them.
 */
namespace MoxGame.Engine.Tests;

public class TemplateTests
{
    [Fact]
    public void A_pivot_written_after_a_stretch_keeps_the_margins() => Stage.Run(static stage =>
    {
        var panel = stage.Show("""<Object stretch="20" pivot="top" />""");
        // Changing the pivot must adjust the position with it, or the panel would move off its
        // margins of 20.
        Assert.Equal(Screen.Rect.Inflate(-20), panel.Transform.WorldRect);
    });

    [Fact]
    public void A_template_inherits_overrides_and_refers_to_its_own_objects() => Stage.Run(static _ =>
    {
        ComponentTypes.Register(typeof(Holder).Assembly);
        // Holder is written before the image it points to, so its target can only be resolved once
        // the whole tree is built.
        var root = Load(
            """
            <Object extends="Base">
              <Holder target="bg/new" />
              <Object name="bg" pos="0 50">
                <Remove name="old" />
                <Image name="new" before="kept" style="warm" stretch="10 20 30 40" />
              </Object>
            </Object>
            """).Instantiate();

        var image = root.Transform.Require<Image>("bg/new");
        Assert.Equal(["new", "kept"], root.Transform.Require("bg").Children.Select(child => child.Name));
        // The base gives bg its size of 200 by 100, and the view moves it to y 0 to 100. The
        // margins are left, top, right and bottom: x runs from -100 + 10 to 100 - 30, y from 0 +
        // 40 to 100 - 20.
        Assert.Equal(new Rect(-90, 40, 160, 40), image.Transform.WorldRect);
        Assert.Equal(new Color(1, 0, 0), image.Color);
        // References are set before the wake callback, so a component can use them there.
        Assert.Same(image, root.Require<Holder>().SeenOnWake);

        var copy = root.Clone();
        // The clone must point to the image within itself, not to the one in the source tree.
        Assert.Same(copy.Transform.Require<Image>("bg/new"), copy.Require<Holder>().Target);
    });

    [Fact]
    public void A_component_written_twice_is_there_twice() => Stage.Run(static _ =>
    {
        var root = Load("<Object><CanvasGroup alpha='0.25' /><CanvasGroup alpha='0.5' /></Object>").Instantiate();
        Assert.Equal([0.25f, 0.5f], root.GetComponents<CanvasGroup>().Select(group => group.Alpha));
    });

    [Theory]
    [InlineData("<Nothing />", "no component")]
    [InlineData("<Image name='a' shade='1' />", "no attribute \"shade\"")]
    [InlineData("<Image name='a' sprite='Missing' />", "no such sprite")]
    [InlineData("<Object name='a' pos='left' />", "pos")]
    [InlineData("<Holder target='nowhere' />", "no Image at")]
    [InlineData("<Object name='a'></Image>", "Image")]
    public void A_mistake_is_reported_with_its_file_and_line(string line, string problem) =>
        Stage.Run((line, problem), static (_, given) =>
        {
            ComponentTypes.Register(typeof(Holder).Assembly);
            // The faulty line is the second of the file, as the message must say. Loading and
            // instantiating both lie inside the assertion, so the mistake may be found in either.
            var error = Assert.Throws<TemplateException>(() => Load($"<Object>\n{given.line}\n</Object>").Instantiate());

            Assert.StartsWith("View.xml:2: ", error.Message);
            Assert.Contains(given.problem, error.Message);
            // A template that fails midway leaves no half-built object in the scene.
            Assert.Empty(Scenes.Roots);
        });

    private static Template Load(string xml)
    {
        void Write(string name, string text) => File.WriteAllText(Path.Combine(App.DataPath, name + ".xml"), text);

        Write("Styles", "<Styles><Color name='red' value='#FF0000' /><Style name='warm' color='red' /></Styles>");
        Write("Base", "<Object><Object name='bg' size='200 100'><Object name='old' /><Object name='kept' /></Object></Object>");
        Write("View", xml);
        // A new store for each call, so no template loaded earlier can be returned for the same
        // name.
        return new AssetStore(new FolderFiles(App.DataPath)).Load<Template>("View")!;
    }

    private sealed class Holder : Component
    {
        public Image? Target { get; set; }

        public Image? SeenOnWake { get; private set; }

        protected override void OnWake() => SeenOnWake = Target;
    }
}
