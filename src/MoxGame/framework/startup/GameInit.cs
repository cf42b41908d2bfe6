using MoxGame.Internal;

namespace MoxGame;

/// <summary>From the launch to the login view: the configuration, the update offer and the privacy step.</summary>
public sealed class GameInit
{
    private const float LoginViewDelay = 0.7f;

    private bool getGameConfigTrue;
    private string apkPath = "";

    // When the permission step ran, in Unix seconds.
    private string getPermission = "";

    public async Task Init()
    {
        RequestWeb.RequestGameConfig(InitGameConfig, onFailure: HttpRoutine.ShowLocalPopUp);
        await Wait.Until(() => getGameConfigTrue);
        ViewPreparation.CompileCode();
        await Wait.Seconds(LoginViewDelay);
        var loginView = InternalBuild.IsOn ? InternalVersionUtil.InternalVersionLoginViewPath : MainViewExtend.PATH;
        UIManager.Inst.ShowView(loginView, ClientStoredServerData.IsNotHaveClientData);

        // The sound switch rules both volumes; the music switch only decides whether the music starts.
        var volume = Global.soundOn ? 1 : 0;
        AudioManager.Inst.SetMusicVolume(volume);
        AudioManager.Inst.SetSoundVolume(volume);
        if (Global.musicOn)
        {
            AudioManager.Inst.PlayBG(BGAudio.BGM);
        }
    }

    /// <summary>Takes the server's configuration; without a network there is no result.</summary>
    public void InitGameConfig(HttpCallBackArgs? args)
    {
        apkPath = PlatformPathUtil.GetVersionPath("test");
        var config = Global.DevolopType == DevelopType.NoNet
            ? ReadConfigurationTable.ConfigurationTable2Json<GameConfigSheet>(Paths.Simulation_GameConfig)
            : args?.Json2T<GameConfigSheet>();
        if (config is null)
        {
            HttpRoutine.ShowLocalPopUp();
            return;
        }

        Global.gameConfig = config;
        ClientStoredServerData.ShareUrl = config.cShareUrl.ToSelfString();
        if (config.success.ToInt() == 1)
        {
            OfferUpdate(config);
        }
        else
        {
            getGameConfigTrue = true;
        }

        if (config.aliyun_protected_open.ToInt() == 1)
        {
            AliRiskControlAndIdentification.InitAliSDK();
        }

        if (config.cPrivacyOpen.ToInt() == 1)
        {
            GameViewTool.Inst.ShowPA_View(ShowQuanXianPA);
        }
        else
        {
            ShowQuanXianPA();
        }

        DataManager.Inst.SaveStringValue(DataKeys.GETAP, getPermission);
    }

    /// <summary>The permission (QuanXian) step. It does not wait for the player's answer.</summary>
    public void ShowQuanXianPA()
    {
        if (!Permissions.IsGranted(DeviceIDHelper.PhoneStatePermission))
        {
            Permissions.Request(DeviceIDHelper.PhoneStatePermission);
        }

        var isKnown = !ClientStoredServerData.IsNotHaveClientData
            || DataManager.Inst.GetIntValue(DataKeys.PERMISSION) == 1;
        var lastTime = isKnown ? DataManager.Inst.GetStringValue(DataKeys.GETAP) : "";
        var ranToday = lastTime.Length > 0 && TimeUtil.IsOneDay(TimeUtil.StampToDateTime(lastTime), Time.Now);
        getPermission = ranToday ? lastTime : TimeUtil.GetTimeStamp().ToSelfString();
    }

    /// <summary>Hands the downloaded package to the phone's installer.</summary>
    public void updateCallBack()
    {
        var installer = new JavaObject("com.ykv.gameinstall.GameInstall");
        Log.I(apkPath);
        installer.Call("InstallApk", Game2AsBridge.getGameActInstance(), apkPath);
    }

    private void OfferUpdate(GameConfigSheet config)
    {
        Log.I("需要更新");
        UIManager.Inst.ShowView(VersionUpdateUtil.VersionViewPath, new VersionUpdateUtil.UpdateData
        {
            url = config.apk_url.ToSelfString(),
            msg = config.msg.ToSelfString(),
            DownSuccessCallBack = updateCallBack,
            apkPath = apkPath,
        });
    }
}
