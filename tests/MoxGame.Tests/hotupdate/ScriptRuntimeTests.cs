using System.Reflection;
using MoxGame.Peltrix;

namespace MoxGame.Tests;

public class ScriptRuntimeTests
{
    private static byte[] ShippedScript => File.ReadAllBytes(App.StreamingPath + "/Vandrel.bytes");

    private static MethodInfo AddComponent =>
        typeof(SceneObject).GetMethod(nameof(SceneObject.AddComponent), 1, Type.EmptyTypes)!;

    [Fact]
    public void The_registrations_come_in_order_and_a_hot_component_wakes_once_then_gets_its_frames() =>
        Stage.Run(static stage =>
        {
            Assert.True(ScriptComponentBridge.Inst.OnStartScriptRuntime(ShippedScript, null));
            var domain = ScriptComponentBridge.appdomain!;
            Assert.Equal(
                [
                    "adaptor IDisposableAdapter", "adaptor BehaviourAdapter",
                    "adaptor IAsyncStateMachineClassInheritanceAdaptor", "binder Vector2Binder", "binder Vector3Binder",
                    "binder QuaternionBinder", "delegates", "custom delegates", "redirection SceneObject.AddComponent",
                    "redirection SceneObject.GetComponent",
                ],
                domain.Registrations.Where(static entry => !entry.StartsWith("redirection Vector", StringComparison.Ordinal)
                    && !entry.StartsWith("redirection Quaternion", StringComparison.Ordinal)));

            var holder = new SceneObject("Holder");
            var type = domain.Assembly!.GetType("Vandrel.HotGame.HotTip")!;
            var tip = domain.InvokeGeneric(AddComponent, [type], holder)!;
            Assert.Equal(1, LauncherTests.Field(tip, "wakes"));
            stage.Wait(1.Seconds());

            Assert.Equal((1, 60), (LauncherTests.Field(tip, "wakes"), LauncherTests.Field(tip, "frames")));
            Assert.Same(tip, domain.InvokeGeneric(typeof(SceneObject).GetMethod(nameof(SceneObject.GetComponent))!, [type], holder));
            Assert.IsType<BehaviourAdapter.Adaptor>(domain.GetComponent<Component>(holder));
            Assert.Equal("Vandrel.HotGame.HotTip", holder.Require<BehaviourAdapter.Adaptor>().ToString());
            Assert.Null(domain.InvokeGeneric(AddComponent, [type, type], holder));
            Assert.Throws<NullReferenceException>(() => domain.InvokeGeneric(AddComponent, [type], "not a scene object"));
        });

    [Fact]
    public void Without_the_redirection_a_hot_type_cannot_be_added() => Stage.Run(static _ =>
    {
        ScriptComponentBridge.Inst.OnStartScriptRuntime(ShippedScript, null);
        var bare = new ScriptDomain();
        var type = ScriptComponentBridge.appdomain!.Assembly!.GetType("Vandrel.HotGame.HotTip")!;
        Assert.Throws<ArgumentException>(() => bare.InvokeGeneric(AddComponent, [type], new SceneObject("Holder")));
    });

    [Fact]
    public void A_damaged_assembly_is_not_loaded_but_the_registrations_are_made() => Stage.Run(static stage =>
    {
        var damaged = ShippedScript;
        damaged[^1] ^= 1;
        Assert.False(ScriptComponentBridge.Inst.OnStartScriptRuntime(damaged, null));
        Assert.Null(ScriptComponentBridge.appdomain!.Assembly);
        Assert.Contains("redirection SceneObject.GetComponent", ScriptComponentBridge.appdomain.Registrations);
        Assert.Contains(stage.Log, static entry => entry.Text == "加载热更DLL失败，请确保使用通过热更工程编译过的DLL");
    });

    [Fact]
    public void Vectors_and_rotations_run_natively_through_the_binders() => Stage.Run(static _ =>
    {
        ScriptComponentBridge.Inst.OnStartScriptRuntime([], null);
        var domain = ScriptComponentBridge.appdomain!;
        var equality = typeof(Vector2).GetMethod("op_Equality", [typeof(Vector2), typeof(Vector2)])!;
        var rotate = typeof(Vector3).GetMethod(nameof(Vector3.Transform), [typeof(Vector3), typeof(Quaternion)])!;
        Assert.True(domain.IsRedirected(equality) && domain.IsRedirected(rotate));

        Assert.Equal(true, domain.Invoke(equality, null, new Vector2(1, 2), new Vector2(1, 2)));
        Assert.Equal(false, domain.Invoke(equality, null, new Vector2(1, 2), new Vector2(2, 1)));
        var quarter = Quaternion.CreateFromYawPitchRoll(0, 0, MathF.PI / 2);
        var turned = (Vector3)domain.Invoke(rotate, null, Vector3.UnitX, quarter)!;
        Assert.Equal(Vector3.Transform(Vector3.UnitX, quarter), turned);
    });

    [Fact]
    public void Hot_delegates_convert_only_when_registered() => Stage.Run(static _ =>
    {
        ScriptComponentBridge.Inst.OnStartScriptRuntime([], null);
        var delegates = ScriptComponentBridge.appdomain!.DelegateManager;
        Func<string, string, int> byLength = static (a, b) => a.Length - b.Length;

        var comparison = delegates.ConvertTo<Comparison<string>>(byLength);
        Assert.True(comparison("aa", "b") > 0);
        Assert.Throws<InvalidCastException>(() => delegates.ConvertTo<Comparison<Text>>(byLength));
        Func<Uri, Uri, int> unregistered = static (_, _) => 0;
        Assert.Throws<InvalidCastException>(() => delegates.ConvertTo<Comparison<string>>(unregistered));
    });

    [Fact]
    public void The_bridge_raises_its_events_to_whoever_subscribed_by_then() => Stage.Run(static stage =>
    {
        var bridge = ScriptComponentBridge.Inst;
        stage.Tick();
        var calls = new List<string>();
        bridge.onUpdate += () =>
        {
            calls.Add("first");
            if (calls.Count == 1)
            {
                bridge.onUpdate += () => calls.Add("late");
            }
        };
        bridge.onApplicationPause += paused => calls.Add("pause " + paused);

        stage.Tick();
        Assert.Equal(["first"], calls);
        stage.Tick();
        App.SetPaused(true);
        Assert.Equal(["first", "first", "late", "pause True"], calls);
    });
}
