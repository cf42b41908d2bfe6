namespace MoxGame.Peltrix;

/// <summary>
/// Drives the hot update from the launcher: first unpack, package check and download, update unpack, then the hot
/// script. A failure stops the run and shows what failed; the next start tries again.
/// </summary>
public class HotScriptViewUtil
{
    public Slider? m_updateSlider;
    public Text? m_updateSliderText;
    public ResUpdateZipCheck? resUpdateZipCheck;
    public Action? m_updateResSuccessAction;

    /// <summary>Whether the run stopped on a failure.</summary>
    public bool failed;

    public void InitGame(string url, Slider? slider, Text? text, Action? success)
    {
        (m_updateSlider, m_updateSliderText, m_updateResSuccessAction) = (slider, text, success);
        Global.hotUpdateSetting = new HotUpdateSetting();
        Directory.CreateDirectory(HotUpdateSetting.localDir);
        HotUpdateSetting.needUpdate = true;
        Global.hotUpdateSetting.setting.remoteUri = url + "/";
        Init().Forget();
    }

    public async Task Init()
    {
        var unpacked = Directory.GetFiles(HotUpdateSetting.localDir).Length > 0;
        Log.I("已有解压资源：" + unpacked);
        Log.I(HotUpdateSetting.localDir);
        if (!unpacked)
        {
            var failure = await PackageUpdate.Start(Success, Progress, App.StreamingPath + "/Res.zip");
            if (failure is not null)
            {
                // Before this unpack the folder held no file of its own, so none of the ones left can be whole.
                foreach (var file in Directory.GetFiles(HotUpdateSetting.localDir))
                {
                    File.Delete(file);
                }

                Fail("解压内嵌资源失败：" + failure);
                return;
            }
        }

        Log.I("解压成功");
        resUpdateZipCheck = new ResUpdateZipCheck();
        resUpdateZipCheck.Check(null, InitGameRes, OnProgressCallBack, Fail);
    }

    public void InitGameRes(bool isUpdate) => InitAndZipGameRes(isUpdate).Forget();

    public async Task InitAndZipGameRes(bool isUpdate)
    {
        if (isUpdate)
        {
            Log.CI(Log.COLOR_BLUE, "InitAndZipGameRes");
            var name = Global.hotUpdateSetting.resNetUpdateZipConfig.name;
            var failure = await PackageUpdate.Start(
                UpdateSuccess, UpdateProgress, "file://" + HotUpdateSetting.localSettingDir + "/" + name + ".zip");
            if (failure is not null)
            {
                Fail("解压更新资源失败：" + failure);
                return;
            }

            try
            {
                ResVerZipUpdateDown.Install();
            }
            catch (Exception error) when (FileStore.IsFailure(error))
            {
                Log.E(error.Message);
                Fail("更新版本无法记录");
                return;
            }
        }

        ScriptComponentBridge.Inst.StartRoutine(InitGameResCo());
    }

    public System.Collections.IEnumerator InitGameResCo()
    {
        var bridge = ScriptComponentBridge.Inst;
        var check = new DllUpdateCheck();
        yield return bridge.StartRoutine(check.LoadHotFixAssembly());
        LifeCycleManager.Inst.Init();
        var loaded = check.error is null && bridge.OnStartScriptRuntime(check.Dll, check.Pdb);
        Log.I("InitializeScriptRuntime");
        if (!loaded)
        {
            Fail(check.error ?? "热更程序无法加载");
            yield break;
        }

        bridge.OnHotFixLoaded();
    }

    public void Progress(float fraction, long size) => Show(fraction, "解压内嵌资源资源中........");

    public void Success() => Show(1, "解压内嵌资源成功");

    public void OnProgressCallBack(long done, long total) =>
        Show(total == 0 ? 0 : done / (float)total, FileDownLoad.GetLength(done) + " / " + FileDownLoad.GetLength(total));

    public void UpdateProgress(float fraction, long size) => Show(fraction, "解压更新资源中........");

    public void UpdateSuccess()
    {
        Show(1, "解压更新资源成功");
        m_updateResSuccessAction?.Invoke();
    }

    private void Fail(string why)
    {
        failed = true;
        Log.E(why);
        if (m_updateSliderText is { } text)
        {
            text.Value = why;
        }
    }

    private void Show(float fraction, string text)
    {
        if (m_updateSlider is { } slider)
        {
            slider.Value = fraction;
        }

        if (m_updateSliderText is { } label)
        {
            label.Value = text;
        }
    }
}
