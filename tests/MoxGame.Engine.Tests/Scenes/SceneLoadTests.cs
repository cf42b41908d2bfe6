/*
 * Loads one scene over another in the background and checks what remains. Two scene files are
 * written to a temporary content folder, and the test body runs in a fresh context with a stage of
 * its own. The components in those files act as probes: one asks to be kept, the other logs when
 * it wakes and when it is destroyed.
 */
namespace MoxGame.Engine.Tests;

public class SceneLoadTests
{
    [Fact]
    public void A_held_scene_replaces_all_but_the_survivors_once_it_is_allowed_to()
    {
        using var content = new TempFolder();
        var scenes = Directory.CreateDirectory(Path.Combine(content.Path, "resources", "Scenes")).FullName;
        File.WriteAllText(
            Path.Combine(scenes, "First.xml"), """<Object><Keeper name="kept" /><Witness name="old" /></Object>""");
        File.WriteAllText(Path.Combine(scenes, "Second.xml"), """<Object><Witness name="new" /></Object>""");

        FreshContext.Run(
            static (string folder) =>
            {
                var stage = new Stage(new HeadlessHost(folder, HeadlessHost.NewClock()) { ContentPath = folder });
                // Needed before the first load, since the scene files name Keeper and Witness as
                // elements.
                ComponentTypes.Register(typeof(Witness).Assembly);
                Scenes.Load("First");
                var load = Scenes.LoadInBackground("Second", allowActivation: false);
                stage.Wait(1.Seconds());
                // A second is ample for loading, yet without permission the old scene stays
                // current and the operation is not done.
                Assert.Equal(("First", false), (Scenes.Current, load.IsDone));

                load.AllowActivation = true;
                stage.Tick();
                Assert.Equal(("Second", true), (Scenes.Current, load.IsDone));
                // The kept object was a child in its scene and is now a root. The new scene's root
                // has no name in its file and bears that of the scene.
                Assert.Equal(["kept", "Second"], Scenes.Roots.Select(root => root.Name));
                // The old scene is destroyed before anything in the new one wakes.
                Assert.Equal(["old woke", "old went", "new woke"], Witness.Seen);
                Assert.Throws<FileNotFoundException>(() => Scenes.Load("Third"));
                stage.ThrowIfFaulted();
            },
            content.Path);
    }

    private sealed class Keeper : Component
    {
        protected override void OnWake() => Object.KeepAcrossScenes();
    }

    private sealed class Witness : Component
    {
        /// <summary>
        /// Static, so that the entries outlast the components that wrote them.
        /// </summary>
        public static List<string> Seen { get; } = [];

        protected override void OnWake() => Seen.Add($"{Object.Name} woke");

        protected override void OnDestroy() => Seen.Add($"{Object.Name} went");
    }
}
