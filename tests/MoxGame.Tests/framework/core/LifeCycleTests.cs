/*
 * Pins how singletons, update members, refresh handlers and behaviours are created, called frame
 * by frame and dropped. The tests register objects, let the stage run frames, then compare
 * recorded calls with the exact expected sequence. The two nested classes are the recorders: one
 * notes frame numbers, the other phase and call level.
 */
namespace MoxGame.Tests;

public class LifeCycleTests
{
    [Fact]
    public void Destroying_a_duplicate_leaves_the_live_singleton_registered() => Stage.Run(static stage =>
    {
        var first = new SceneObject("First").AddComponent<ObservableMgr>();
        new SceneObject("Second").AddComponent<ObservableMgr>().Destroy();
        stage.Tick();
        // The duplicate's destruction must not clear the registration, which still belongs to the
        // first instance.
        Assert.Same(first, ObservableMgr.Inst);

        first.Destroy();
        stage.Tick();
        Assert.Null(ObservableMgr.Inst);
    });

    [Fact]
    public void A_singleton_made_on_first_use_is_made_again_once_destroyed() => Stage.Run(static stage =>
    {
        var first = PoolManager.Inst;
        Assert.Same(first, stage.Find("PoolManager").GetComponent<PoolManager>());

        first.Object.Destroy();
        stage.Tick();
        // HasInst has to be read first, because reading Inst creates a new manager.
        Assert.False(PoolManager.HasInst);
        Assert.NotSame(first, PoolManager.Inst);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_list_is_created_and_initialised(bool showFps) => Stage.Run(showFps, static (stage, showFps) =>
    {
        Global.ShowFPS = showFps;
        // The types are registered before Init, which creates and initialises the managers on its
        // list.
        ComponentTypes.Register(typeof(LifeCycleManager).Assembly);
        LifeCycleManager.Inst.Init();
        Assert.NotNull(AudioManager.Inst.GetClip(BGAudio.BGM));
        Assert.Equal(showFps, EFPS.HasInst);
    });

    [Fact]
    public void An_update_member_skips_frames_until_the_manager_is_disabled() => Stage.Run(static stage =>
    {
        var member = new EveryThirdFrame();
        LifeCycleManager.Inst.Add(LifeName.UPDATE, member);
        // The second add must be ignored, or the member would be counted twice per frame; the
        // string, which is no IUpdate, must be ignored too.
        LifeCycleManager.Inst.Add(LifeName.UPDATE, member);
        LifeCycleManager.Inst.Add(LifeName.UPDATE, "not a member");
        stage.WaitUntil(() => Time.FrameCount == 7);
        LifeCycleManager.Inst.Enabled = false;
        // Disabling drops the members, so enabling again does not bring them back: the further
        // second adds no frame after 6.
        LifeCycleManager.Inst.Enabled = true;
        stage.Wait(1.Seconds());
        Assert.Equal([3, 6], member.Frames);
    });

    [Fact]
    public void A_handler_that_throws_stops_neither_the_others_nor_later_frames() => Stage.Run(static stage =>
    {
        var calls = "";
        // Registered before Init, this handler is discarded, so its text never appears in the
        // result.
        ObservableMgr.RegisterRefreshUpdateFun(() => calls += "too early");
        ObservableMgr.Init(new SceneObject("Hub"));
        stage.Tick();
        ObservableMgr.RegisterRefreshUpdateFun(Once);
        ObservableMgr.RegisterRefreshUpdateFun(() => throw new InvalidOperationException());
        ObservableMgr.RegisterRefreshUpdateFun(() => calls += "B");
        for (var frame = 0; frame < 2; frame++)
        {
            stage.Tick();
            // TakeFaults also empties the list, so each frame must bring exactly one new
            // exception.
            Assert.Single(stage.TakeFaults());
        }

        // Frame one gives A, the exception, then B. Once has removed itself by then without making
        // the loop skip a handler, so frame two gives only the exception and B.
        Assert.Equal("ABB", calls);

        void Once()
        {
            calls += "A";
            ObservableMgr.RemoveRefreshUpdateFun(Once);
        }
    });

    [Fact]
    public void Behaviours_run_each_phase_once_by_call_level() => Stage.Run(static stage =>
    {
        // The holder starts inactive so that both call levels are set before the behaviours are
        // activated.
        var holder = new SceneObject("Behaviours", active: false);
        holder.AddComponent<Probe>().callLevel = 2;
        holder.AddComponent<Probe>().callLevel = 1;
        holder.Active = true;
        // A frame of 0.03 s contains exactly one fixed step, so each phase shows up once per
        // behaviour.
        stage.FrameSeconds = 0.03f;
        stage.Tick();
        holder.Active = false;
        stage.Tick();
        Assert.Equal([("fixed", 1), ("fixed", 2), ("update", 1), ("update", 2)], Probe.Calls);
    });

    private sealed class EveryThirdFrame : IUpdate
    {
        public List<long> Frames { get; } = [];

        public int Times { get; set; }

        /// <summary>
        /// Two frames are skipped between calls, which gives frames 3 and 6.
        /// </summary>
        public int UpdateTimes => 2;

        public void UpdateFun() => Frames.Add(Time.FrameCount);
    }

    private sealed class Probe : BehaviourExtend
    {
        /// <summary>
        /// Static, so both probes write into one list and their relative order shows. Another test
        /// using Probe would find these entries still there.
        /// </summary>
        public static List<(string, int)> Calls { get; } = [];

        protected override void OnUpdate() => Calls.Add(("update", callLevel));

        protected override void OnFixedStep() => Calls.Add(("fixed", callLevel));
    }
}
