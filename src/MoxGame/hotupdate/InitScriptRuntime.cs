namespace MoxGame.Peltrix;

/// <summary>The developers' launcher screen: the hot-update server, the start, its progress and the sources.</summary>
public class InitScriptRuntime : Component
{
    public const string SceneName = "Launcher";

    public Button? button;
    public Button? DelBtn;
    public Toggle? toggleDelCache;
    public Toggle? toggleCache;
    public Toggle? toggleLocal;
    public Toggle? toggleRemote;
    public Text? toggleTExt;
    public InputField? inputUri;
    public Slider? slider;
    public Text? sliderText;

    /// <summary>Where the hot assembly is taken from.</summary>
    public LoadLocation loadLocation = LoadLocation.Cache;

    public HotScriptViewUtil? hotScriptViewUtil;

    /// <summary>Opens the launcher in place of the game's own launch.</summary>
    public static void LoadLauncher()
    {
        ComponentTypes.Register(typeof(InitScriptRuntime).Assembly);
        Scenes.Load(SceneName);
    }

    /// <summary>The update folder of the hot-update server: the setting's, else the game server's own.</summary>
    public static string DefaultUri()
    {
        if (HotUpdateKeys.Current.Server is { Length: > 0 } server)
        {
            return server;
        }

        return (WebSettings.Current.Server ?? SAccount.BaseUrl).TrimEnd('/') + "/update";
    }

    public void DelCache()
    {
        if (toggleDelCache?.IsOn != true)
        {
            return;
        }

        Delete(HotUpdateSetting.localDir, "删除原来的 Android 文件夹");
        Delete(App.DataPath + "/DLL", "删除原来的 DLL 文件夹");
    }

    protected override void OnStart()
    {
        hotScriptViewUtil = new HotScriptViewUtil();
        inputUri?.Value = DefaultUri();
        slider?.Value = 0;
        button?.Clicked += Begin;
        DelBtn?.Clicked += DelCache;
        toggleLocal?.ValueChanged += on => Choose(on, LoadType.Resources, "加载本地");
        toggleCache?.ValueChanged += on => Choose(on, LoadType.ABRes, "加载本地缓存");
        toggleRemote?.ValueChanged += on => Choose(on, LoadType.ABRes, "加载远端");
        toggleCache?.IsOn = false;
        toggleLocal?.IsOn = true;
        Global.loadLocation = loadLocation;
    }

    private static void Delete(string folder, string what)
    {
        if (Directory.Exists(folder))
        {
            Log.CI(Log.COLOR_RED, what);
            Directory.Delete(folder, recursive: true);
            Log.CI(Log.COLOR_RED, "删除成功");
        }
    }

    private void Begin()
    {
        hotScriptViewUtil!.InitGame(inputUri?.Value ?? DefaultUri(), slider, sliderText, null);
        button!.Interactable = false;
    }

    private void Choose(bool on, LoadType type, string text)
    {
        if (on)
        {
            Global.loadType = type;
            toggleTExt?.Value = text;
        }
    }
}
