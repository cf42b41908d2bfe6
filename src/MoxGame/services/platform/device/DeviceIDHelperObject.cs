namespace MoxGame;

/// <summary>Times the waits of <see cref="DeviceIDHelper"/>, and receives the plug-in's answer.</summary>
public sealed class DeviceIDHelperObject : ComponentSingleton<DeviceIDHelperObject>
{
    private Action<string>? cbFunc;
    private float timer;
    private bool waiting;
    private Func<bool>? condition;
    private Action<bool>? runFunc;
    private float tiemrWaitFor;

    /// <summary>Runs the action once: with true when the condition holds, with false when the time is up.</summary>
    public void waitFor(Func<bool> condition, Action<bool> action, float timeout) =>
        (this.condition, runFunc, tiemrWaitFor) = (condition, action, timeout);

    public void waitResult(float timeout) => (timer, waiting) = (timeout, true);

    /// <param name="callback">Gets the OAID, or the empty text when none came in time.</param>
    public void setCbFunc(Action<string> callback) => cbFunc = callback;

    /// <summary>The plug-in's message. One that comes after the wait has ended is ignored.</summary>
    public void onOAIDRecv(string oaid)
    {
        if (!waiting || cbFunc is null)
        {
            return;
        }

        if (oaid.Length > 1)
        {
            EquipmentParametersData.Oaid = oaid;
        }

        EndOaidWait(oaid);
    }

    protected override void OnFrame()
    {
        if (RunsOut(ref timer))
        {
            EndOaidWait("");
        }

        if (condition is null || runFunc is not { } action)
        {
            return;
        }

        var holds = condition();
        if (holds || RunsOut(ref tiemrWaitFor))
        {
            (condition, runFunc, tiemrWaitFor) = (null, null, 0);
            action(holds);
        }
    }

    private static bool RunsOut(ref float seconds) => seconds > 0 && (seconds -= Time.Delta) <= 0;

    private void EndOaidWait(string oaid)
    {
        (waiting, timer) = (false, 0);
        cbFunc?.Invoke(oaid);
    }
}
