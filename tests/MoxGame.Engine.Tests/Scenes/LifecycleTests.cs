/*
 * Records the callbacks of components as text and compares their order over whole frames. A
 * component wakes and is enabled when its object is active in the hierarchy, starts before its
 * first frame call, and is destroyed at the end of a frame. The private components below either
 * log every callback or override just a few, which shows who is called for what.
 */
namespace MoxGame.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void A_component_gets_its_callbacks_in_order_and_is_absent_once_the_frame_ends() => Stage.Run(static stage =>
    {
        var parent = new SceneObject("parent", active: false);
        var probe = new SceneObject("child", parent.Transform).AddComponent<Probe>();
        // The child is active itself, but its parent is not, so not even the wake callback has
        // come.
        Assert.Empty(probe.Calls);

        parent.Active = true;
        stage.Tick();
        // Destruction is deferred: the object exists until the next frame ends and still gets that
        // frame's calls. The further tick shows that nothing follows the destroy callback.
        parent.Destroy();
        Assert.True(probe.Exists());
        stage.Tick();
        stage.Tick();

        Assert.Equal("wake enable start frame late frame late disable destroy", string.Join(' ', probe.Calls));
        Assert.False(probe.Exists());
        Assert.Empty(Scenes.Roots);
    });

    [Fact]
    public void A_callback_that_throws_does_not_stop_the_frame() => Stage.Run(static stage =>
    {
        new SceneObject("broken").AddComponent<Probe>().Throws = true;
        var next = new SceneObject("next").AddComponent<Probe>();
        stage.Tick();

        // The exception is kept by the stage as a fault instead of leaving Tick, and the component
        // after the broken one has its turn.
        Assert.Single(stage.TakeFaults());
        Assert.Contains("frame", next.Calls);
    });

    [Fact]
    public void Each_gets_the_calls_that_its_class_answers_in_the_order_they_were_enabled() => Stage.Run(static stage =>
    {
        var log = new List<string>();
        var late = new SceneObject("late").AddComponent<LateOnly>();
        var first = new SceneObject("first").AddComponent<FrameOnly>();
        var paused = new SceneObject("paused").AddComponent<FrameOnly>();
        (late.Log, first.Log, paused.Log) = (log, log, log);
        // Disabled before any frame has run, it must not start in the first tick.
        paused.Enabled = false;

        // Enabled by another's start, a component starts in that same frame.
        first.OnStarted = () => new SceneObject("born").AddComponent<FrameOnly>().Log = log;
        stage.Tick();
        // All starts come before the first frame call, and all frame calls before the late ones,
        // although the late component was created first.
        Assert.Equal("start:first start:born frame:first frame:born late:late", string.Join(' ', log));

        // One disabled before its first frame starts when it is enabled again; one that stops leaves the calls.
        log.Clear();
        (paused.Enabled, first.Enabled) = (true, false);
        stage.Tick();
        // Enabling puts a component at the end of the order, so paused now runs after born, which
        // was created later. Neither born nor late starts a second time.
        Assert.Equal("start:paused frame:born frame:paused late:late", string.Join(' ', log));
    });

    private sealed class FrameOnly : Component
    {
        public List<string> Log { get; set; } = [];

        public Action? OnStarted { get; set; }

        protected override void OnStart()
        {
            Log.Add("start:" + Object.Name);
            OnStarted?.Invoke();
        }

        protected override void OnFrame() => Log.Add("frame:" + Object.Name);
    }

    private sealed class LateOnly : Component
    {
        public List<string> Log { get; set; } = [];

        protected override void OnLateFrame() => Log.Add("late:" + Object.Name);
    }

    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];

        public bool Throws { get; set; }

        protected override void OnWake() => Calls.Add("wake");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void OnStart() => Calls.Add("start");

        /// <summary>
        /// The throw happens before Add is reached, so a failed frame leaves no entry.
        /// </summary>
        protected override void OnFrame() => Calls.Add(Throws ? throw new InvalidOperationException() : "frame");

        protected override void OnLateFrame() => Calls.Add("late");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");
    }
}
