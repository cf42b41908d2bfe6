namespace MoxGame.Peltrix;

/// <summary>
/// Owner of the script domain and host of the hot-update routines and downloads; made on first use. Relays the frame
/// and the app's events to hot code.
/// </summary>
public class ScriptComponentBridge : ComponentSingletonAutoAdd<ScriptComponentBridge>
{
    public const string EntryType = "Vandrel.HotGame.ScriptMain";

    /// <summary>The domain of the current run; each start replaces it.</summary>
    public static ScriptDomain? appdomain;

    public event Action? onUpdate;

    public event Action? onFixedUpdate;

    public event Action? onLateUpdate;

    public event Action<bool>? onApplicationFocus;

    public event Action<bool>? onApplicationPause;

    public event Action? onApplicationQuit;

    /// <summary>
    /// Deciphers and loads the assembly into a new domain, then makes the registrations, loaded or not. False when the
    /// assembly could not be loaded, so that its entry point must not be called.
    /// </summary>
    public bool OnStartScriptRuntime(byte[] dll, byte[]? pdb)
    {
        appdomain?.Unload();
        var domain = appdomain = new ScriptDomain();
        var loaded = false;
        try
        {
            domain.LoadAssembly(AESEncrypt.AESDecryptFile(dll, KeySettings.Current.AesDataKey), pdb);
            loaded = true;
        }
        catch (Exception error) when (error is BadImageFormatException or FileLoadException
            || StringExtend.IsCipherFailure(error))
        {
            Log.E("加载热更DLL失败，请确保使用通过热更工程编译过的DLL");
        }

        ScriptAdaptorsRegister.InitAdaptors(domain);
        ScriptDelegateRegister.InitDelegates(domain);
        ScriptCustomDelegateRegister.InitDelegates(domain);
        ScriptRuntimeInit.SetupScriptRedirection(domain);
        return loaded;
    }

    public void OnHotFixLoaded()
    {
        Log.I("调用热更工程 ********** ");
        appdomain?.Invoke(EntryType, "Main", null);
    }

    protected override void OnFrame() => onUpdate?.Invoke();

    protected override void OnFixedStep() => onFixedUpdate?.Invoke();

    protected override void OnLateFrame() => onLateUpdate?.Invoke();

    protected override void OnFocus(bool focused) => onApplicationFocus?.Invoke(focused);

    protected override void OnPause(bool paused) => onApplicationPause?.Invoke(paused);

    protected override void OnQuit() => onApplicationQuit?.Invoke();
}
