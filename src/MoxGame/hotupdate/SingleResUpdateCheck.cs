using System.Globalization;

namespace MoxGame.Peltrix;

/// <summary>
/// The per-file update: compares the remote version list with the local one and with the files on disk, offers the
/// changed files to the caller, and on its go downloads them one by one.
/// </summary>
public class SingleResUpdateCheck
{
    public string verConfig;
    public FileDownLoad fileDownLoad;
    public SingleResVerUpdateDown? resVerUpdateCheck;

    private Action? _SuccessCallBack;
    private Action<long, long>? _UpdateCallBack;
    private Action<string>? _FailCallBack;
    private bool _FirstLoad;
    private Action<List<VerConfig>>? m_updateFilesCallBack;
    private Action<List<VerConfig>>? m_updateTipsCallBack;

    public SingleResUpdateCheck()
    {
        verConfig = "/versions.txt";
        fileDownLoad = new FileDownLoad(ScriptComponentBridge.Inst);
    }

    private static HotUpdateSetting Setting => Global.hotUpdateSetting;

    /// <summary>
    /// Starts the check. Without a local list every file is fetched, and the local list is built from the remote one
    /// entry by entry as each file arrives, so that it never names a version of a file that did not come.
    /// </summary>
    /// <param name="path">Not used.</param>
    /// <param name="failed">Told why when the list or a file could not be had; success is then not reported.</param>
    public void Check(
        string path,
        Action? successCallBack,
        Action<long, long>? updateCallBack,
        Action<List<VerConfig>>? updateTipsCallBack,
        Action<string>? failed = null)
    {
        (_SuccessCallBack, _UpdateCallBack, _FailCallBack) = (successCallBack, updateCallBack, failed);
        _FirstLoad = !File.Exists(HotUpdateSetting.localDir + verConfig);
        Update(Setting.setting.remoteUri + verConfig, HotUpdateSetting.netResDir + verConfig);

        AddUpdateListener(updateTipsCallBack);
    }

    public void Update(string url, string savePath)
    {
        var started = fileDownLoad.DownAsyn(url, savePath, SuccessFun, ProgressFun, 0, Fail);
        if (started is null)
        {
            Fail("The version list is already being fetched.");
        }
    }

    public void AddUpdateListener(Action<List<VerConfig>>? updateTipsCallBack)
    {
        m_updateFilesCallBack = UpdateFiles;
        m_updateTipsCallBack = updateTipsCallBack;
    }

    /// <summary>Compares the lists once the remote one has arrived.</summary>
    public void SuccessFun(WebRequest request)
    {
        VerFileLoad.LoadLocalVer(verConfig);
        if (!VerFileLoad.LoadLocalNetVer(verConfig, firstLoad: false))
        {
            Fail("The remote version list cannot be read.");
            return;
        }

        if (Setting.verNetConfigs.Find(entry => !IsLength(entry.length)) is { } damaged)
        {
            Fail($"The remote version list gives {damaged.name} no length.");
            return;
        }

        var taken = new List<VerConfig>();
        foreach (var entry in Setting.verNetConfigs)
        {
            if (_FirstLoad || !IsCurrent(entry))
            {
                DebugExtend.LogI(entry.name, "Need UpdateRes::: ");
                taken.Add(entry);
            }
        }

        if (taken.Count == 0)
        {
            UpdateFiles(taken);
        }
        else
        {
            m_updateTipsCallBack?.Invoke(taken);
        }
    }

    /// <summary>The caller's go after the prompt.</summary>
    public void DisUpdateListener(List<VerConfig> list) => m_updateFilesCallBack?.Invoke(list);

    public void UpdateFiles(List<VerConfig> list)
    {
        resVerUpdateCheck = new SingleResVerUpdateDown(_SuccessCallBack, _UpdateCallBack, _FailCallBack);
        if (list.Count == 0)
        {
            _SuccessCallBack?.Invoke();
        }
        else
        {
            DownFile(list);
        }
    }

    public void DownFile(List<VerConfig> list) =>
        ScriptComponentBridge.Inst.StartRoutine(resVerUpdateCheck!.DownFiles(list));

    internal static bool IsLength(string text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _);

    private static void ProgressFun(float fraction)
    {
    }

    private static bool IsCurrent(VerConfig remote) =>
        VerFileLoad.GetLocalVer(remote.name)?.ver == remote.ver
        && ResFolder.Resolve(HotUpdateSetting.localDir, remote.name) is { } file
        && File.Exists(file)
        && new FileInfo(file).Length == long.Parse(remote.length, CultureInfo.InvariantCulture);

    private void Fail(string reason)
    {
        Log.E(reason);
        _FailCallBack?.Invoke(reason);
    }
}
