using MoxGame.Internal;

namespace MoxGame;

/// <summary>Where the game begins: the component of the first scene whose wake-up runs the whole launch.</summary>
public sealed partial class LaunchGame : Component
{
    public const string SceneName = "Launch";

    public LaunchConfig configComponent => field ??= Object.Require<LaunchConfig>();

    private GameConfig Config => configComponent.gameConfig;

    /// <summary>What a host calls to start the game, once the engine runs and the phone side is there.</summary>
    public static void LoadFirstScene()
    {
        ComponentTypes.Register(typeof(LaunchGame).Assembly);
        Scenes.Load(SceneName);
    }

    /// <summary>Reads the launch configuration and the stored switches into <see cref="Global"/>.</summary>
    public void Init()
    {
        HotEnvironment.UseAB = Config.loadType == LoadType.ABRes;
        Log.IsActive(Config.ShowLog, Config.LogType);
        Global.musicOn = KeyValueStore.GetInt("musicOn", 1) == 1;
        Global.soundOn = KeyValueStore.GetInt("soundOn", 1) == 1;
        Global.local_gameConfig = Config;
        ObsoleteInitFun();
        ViewPathInit.Init();
    }

    protected override void OnWake()
    {
        Init();
        SaveFailureTip.Watch();
        LaunchGameCallAndroidApiGetSomething();
        new Develop(Config.developType).Init();
        Global.version_Game = App.Version;
        LifeCycleManager.Inst.Init();
        Log.I("{0}:测试Log {1} ", nameof(LaunchGame), App.DataPath);
        InternalBuild.StartWebServer();
        new GameInit().Init().Forget();
    }

    private void ObsoleteInitFun()
    {
        Global.loadType = Config.loadType;
        Global.readIDType = Config.readIDType;
        DebugExtend.LogI(Config.readIDType, "Init::: ReadIDType::: ");
        Global.ShowFPS = Config.ShowFPS;
        Global.FreeLogin = Config.FreeLogin;
        Global.IsAuditMode = Config.IsAuditMode;
        Global.Retry = Config.Retry;
        Global.RetryInterval = Config.RetryInterval;
        Global.RequestWeb = Config.developType != DevelopType.NoNet;
        Global.LoadEncryptionData = Config.LoadEncryptionData;
    }
}
