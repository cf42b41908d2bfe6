/*
 * Binds a controller to a declared view and checks that it passes show, update and hide on to a
 * part below it. Owner is the bound controller and Part its child, which does nothing but record
 * its calls, so the expected list fixes their order as well as their number.
 */
using MoxGame.UI;
using static MoxGame.Tests.UiStage;

namespace MoxGame.Tests;

public class ControllerTests
{
    [Fact]
    public void A_controller_drives_its_parts_and_refreshes_them_after_any_click() => Stage.Run(static stage =>
    {
        var ui = stage.StartUi();
        var path = Declare("UI/MIDDLE_UI/A");
        BindUtil.Bind(new BindPrefab(path, Const.BIND_PREFAB_PRIORITY_CONTROLLER), typeof(Owner));
        var owner = Open(path, 1).Object.Require<Owner>();
        owner.AddUpdateListener(() => owner.Part.Calls.Add("listener"));
        stage.Wait(0.4.Seconds());

        // The tap alone causes the refresh: the added listener is called first and the part's
        // UpdateFun after it.
        stage.Tap("A/bg/close");
        ui.HideView(path, 2);

        Assert.Equal(["init", "show1", "listener", "update", "hide2"], owner.Part.Calls);
    });

    private sealed class Owner : ControllerBase
    {
        /// <summary>
        /// The component is added on first use and kept in the backing field, so later reads give
        /// the same part and the same list.
        /// </summary>
        public Part Part => field ??= Transform.AddComponent<Part>("bg/title");

        /// <summary>
        /// Reading Part here creates it while the owner is being set up, in time for the first
        /// show. The part's own init is recorded after this Clear, as the expected list starts with
        /// it.
        /// </summary>
        protected override void InitChild() => Part.Calls.Clear();
    }

    private sealed class Part : ControllerBase
    {
        public List<string> Calls { get; } = [];

        public override void BaseShow(object? data) => Calls.Add($"show{data}");

        public override void BaseHide(object? data) => Calls.Add($"hide{data}");

        public override void UpdateFun() => Calls.Add("update");

        protected override void InitChild() => Calls.Add("init");
    }
}
