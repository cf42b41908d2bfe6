using System.Collections;
using System.Globalization;

namespace MoxGame.Peltrix;

/// <summary>Downloads the whole update package that the remote setting names.</summary>
public class ResVerZipUpdateDown
{
    public const string resName = "/{0}.zip";

    private readonly FileDownLoad fileDownLoad = new(ScriptComponentBridge.Inst);

    public Action<bool>? _SuccessCallBack;
    public Action<long, long>? _UpdateCallBack;
    public Action<string>? _FailCallBack;

    private long _updateSize;
    private long _updateAllSize;

    public void AddDownListener(Action<bool>? success, Action<long, long>? progress) =>
        (_SuccessCallBack, _UpdateCallBack) = (success, progress);

    public IEnumerator DownFiles(ResUpdateZip setting)
    {
        _updateSize = 0;
        if (!long.TryParse(setting.size, NumberStyles.None, CultureInfo.InvariantCulture, out _updateAllSize))
        {
            Fail($"更新包大小有误：{setting.size}");
            yield break;
        }

        if (!HotUtil.IsPlainName(setting.name))
        {
            Fail($"更新包名称有误：{setting.name}");
            yield break;
        }

        _UpdateCallBack?.Invoke(0, _updateAllSize);
        var url = Global.hotUpdateSetting.setting.remoteUri + "/" + setting.name + ".zip";
        Log.I("url::::  " + url);
        var target = HotUpdateSetting.localSettingDir + string.Format(CultureInfo.InvariantCulture, resName, setting.name);
        yield return fileDownLoad.DownAsynData(
            url, target, SuccessFileFun, setting, ProgressFileFun, 0, error => Fail("下载更新包失败：" + HotUtil.DescribeFailure(error)));
    }

    public void ProgressFileFun(float progress)
    {
        Log.E("下载进度：" + progress.ToString(CultureInfo.InvariantCulture));
        _updateSize = (long)(_updateAllSize * progress);
        _UpdateCallBack?.Invoke(_updateSize, _updateAllSize);
    }

    /// <summary>The package has arrived; its version counts as installed only once it is unpacked whole.</summary>
    public void SuccessFileFun(object? data)
    {
        _UpdateCallBack?.Invoke(_updateAllSize, _updateAllSize);
        LoadGame(true);
    }

    public void LoadGame(bool isUpdate)
    {
        Log.CI(Log.COLOR_BLUE, isUpdate);
        _SuccessCallBack?.Invoke(isUpdate);
    }

    /// <summary>Makes the downloaded remote setting the local one, so that the next start sees its version as current.</summary>
    public static void Install()
    {
        var remote = HotUpdateSetting.netResDir + ResUpdateZipCheck.verConfig;
        AtomicFile.Write(HotUpdateSetting.localSettingDir + ResUpdateZipCheck.verConfig, File.ReadAllBytes(remote));
    }

    private void Fail(string why)
    {
        Log.E(why);
        _FailCallBack?.Invoke(why);
    }
}
