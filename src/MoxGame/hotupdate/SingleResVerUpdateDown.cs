using System.Collections;
using System.Globalization;

namespace MoxGame.Peltrix;

/// <summary>One run of the per-file downloads: each file in turn, its version recorded as soon as it arrives.</summary>
public class SingleResVerUpdateDown
{
    public FileDownLoad fileDownLoad;
    public List<VerConfig> m_updateVerConfigs = [];
    public int downIndex;

    private readonly List<string> _failed = [];
    private Action? _SuccessCallBack;
    private Action<long, long>? _UpdateCallBack;
    private Action<string>? _FailCallBack;
    private long _updateSize;
    private long _updateAllSize;

    public SingleResVerUpdateDown(Action? success, Action<long, long>? progress, Action<string>? failed)
    {
        fileDownLoad = new FileDownLoad(ScriptComponentBridge.Inst);
        (_SuccessCallBack, _UpdateCallBack, _FailCallBack) = (success, progress, failed);
    }

    public void AddDownListener(Action? success, Action<long, long>? progress) =>
        (_SuccessCallBack, _UpdateCallBack) = (success, progress);

    public void LoadGame() => _SuccessCallBack?.Invoke();

    /// <summary>
    /// Fetches the files in order. A file that fails is passed over and keeps its old version, so that the next check
    /// finds it again; the run then ends with the failure, never with success.
    /// </summary>
    public IEnumerator DownFiles(List<VerConfig> list)
    {
        _updateSize = 0;
        _updateAllSize = list.Sum(entry => Length(entry));
        m_updateVerConfigs = list;
        _UpdateCallBack?.Invoke(0, _updateAllSize);
        for (downIndex = 0; downIndex < list.Count; downIndex++)
        {
            var entry = list[downIndex];
            if (ResFolder.Resolve(HotUpdateSetting.localDir, entry.name) is not { } target)
            {
                Failed(entry, "The name lies outside the resource folder.");
                continue;
            }

            var url = Global.hotUpdateSetting.setting.remoteUri + entry.name;
            var routine = fileDownLoad.DownAsynData(
                url, target, SuccessFileFun, entry, ProgressFileFun, 0, error => Failed(entry, error));
            if (routine is null)
            {
                Failed(entry, "The file is already being fetched.");
                continue;
            }

            yield return routine;
        }

        _UpdateCallBack?.Invoke(_updateSize, _updateAllSize);
        if (_failed.Count == 0)
        {
            _SuccessCallBack?.Invoke();
        }
        else
        {
            _FailCallBack?.Invoke(string.Join("\n", _failed));
        }
    }

    public void ProgressFileFun(float fraction)
    {
    }

    public void SuccessFileFun(object? data)
    {
        _updateSize += Length(m_updateVerConfigs[downIndex]);
        if (_updateSize > _updateAllSize)
        {
            Log.E("_updateSize > _updateAllSize");
        }

        _UpdateCallBack?.Invoke(_updateSize, _updateAllSize);
        VerFileLoad.SetLocalVer((VerConfig)data!);
    }

    private static long Length(VerConfig entry) => long.Parse(entry.length, CultureInfo.InvariantCulture);

    private void Failed(VerConfig entry, string error)
    {
        Log.E("{0}: {1}", entry.name, error);
        _failed.Add(entry.name + ": " + error);
    }
}
