namespace MoxGame.Peltrix;

/// <summary>Compares the local package setting with the remote one, and has a newer package downloaded.</summary>
public class ResUpdateZipCheck
{
    public const string verConfig = "/hotSetting.txt";

    private readonly FileDownLoad fileDownLoad = new(ScriptComponentBridge.Inst);
    private Action<bool>? _SuccessCallBack;
    private Action<long, long>? _UpdateCallBack;
    private Action<string>? _FailCallBack;

    public ResVerZipUpdateDown? resVerZipUpdateCheck;

    /// <summary>
    /// Ends in the success callback, with true when a package was downloaded, or in the failure callback with what
    /// failed. The path is not used.
    /// </summary>
    public void Check(
        string? path, Action<bool>? success, Action<long, long>? progress, Action<string>? failed = null)
    {
        (_SuccessCallBack, _UpdateCallBack, _FailCallBack) = (success, progress, failed);
        var local = HotUpdateSetting.localSettingDir + verConfig;
        if (!File.Exists(local))
        {
            VerFileLoad.Write(local, new ResUpdateZip());
        }

        // The base ends in "/", so the address holds a double slash.
        Update(Global.hotUpdateSetting.setting.remoteUri + verConfig, HotUpdateSetting.netResDir + verConfig);
    }

    public void Update(string url, string savePath)
    {
        Log.CI(Log.COLOR_BLUE, "【更新资源版本信息...." + url + "】");
        fileDownLoad.DownAsyn(url, savePath, SuccessFun, ProgressFun, 0, error => Fail("获取更新信息失败：" + HotUtil.DescribeFailure(error)));
    }

    public void SuccessFun(WebRequest request)
    {
        VerFileLoad.LoadLocalSettingVer(verConfig);
        if (!VerFileLoad.LoadNetSettingVer(verConfig, firstLoad: false))
        {
            Fail("更新信息无法读取");
            return;
        }

        var setting = Global.hotUpdateSetting;
        resVerZipUpdateCheck = new ResVerZipUpdateDown
        {
            _SuccessCallBack = _SuccessCallBack,
            _UpdateCallBack = _UpdateCallBack,
            _FailCallBack = _FailCallBack,
        };
        Log.I("Local::: " + setting.resLocalUpdateZipConfig.version);
        Log.I("Net::: " + setting.resNetUpdateZipConfig.version);
        if (string.Equals(
            setting.resLocalUpdateZipConfig.version, setting.resNetUpdateZipConfig.version, StringComparison.Ordinal))
        {
            resVerZipUpdateCheck.LoadGame(false);
            return;
        }

        Log.I("UpdateFiles ...................");
        DownFile(setting.resNetUpdateZipConfig);
    }

    public void DownFile(ResUpdateZip setting) =>
        ScriptComponentBridge.Inst.StartRoutine(resVerZipUpdateCheck!.DownFiles(setting));

    public void UpdateFiles(ResUpdateZip setting) => DownFile(setting);

    private static void ProgressFun(float progress)
    {
    }

    private void Fail(string why)
    {
        Log.E(why);
        _FailCallBack?.Invoke(why);
    }
}
