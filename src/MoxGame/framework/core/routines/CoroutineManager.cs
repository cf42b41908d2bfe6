using System.Collections;

namespace MoxGame;

/// <summary>Runs routines under ids, across scene loads.</summary>
public sealed class CoroutineManager : ComponentSingletonAutoAdd<CoroutineManager>
{
    private readonly Dictionary<int, CoroutineController> _controllersDic = [];
    private readonly Dictionary<int, CoroutineController> _onceDic = [];

    /// <summary>Files a routine whose controller stays available after it ends.</summary>
    public int Execute(IEnumerator routine, bool autoStart = true) => File(_controllersDic, routine, autoStart);

    /// <summary>Starts a routine whose controller is dropped when it ends.</summary>
    public int ExecuteOnce(IEnumerator routine) => File(_onceDic, routine, start: true);

    /// <summary>Calls back once after some game time, and returns the id under which the wait can be stopped.</summary>
    public new int Delay(float seconds, Action? callback) => ExecuteOnce(CallAfter(seconds, callback));

    public void StartExecute(int id) => GetController(id)?.Start();

    public void Pause(int id) => GetController(id)?.Pause();

    public void Continue(int id) => GetController(id)?.Continue();

    public void Restart(int id) => GetController(id)?.ReStart();

    public void Stop(int id)
    {
        GetController(id)?.Stop();
        _onceDic.Remove(id);
    }

    public CoroutineController? GetController(int id) =>
        _controllersDic.GetValueOrDefault(id) ?? _onceDic.GetValueOrDefault(id);

    protected override void OnLateFrame()
    {
        foreach (var (id, controller) in _onceDic)
        {
            if (controller.HasEnded)
            {
                _onceDic.Remove(id);
            }
        }
    }

    private static IEnumerator CallAfter(float seconds, Action? callback)
    {
        yield return Wait.Seconds(seconds);
        callback?.Invoke();
    }

    private int File(Dictionary<int, CoroutineController> table, IEnumerator routine, bool start)
    {
        var controller = new CoroutineController(this, routine);
        table.Add(controller.ID, controller);
        if (start)
        {
            controller.Start();
        }

        return controller.ID;
    }
}
