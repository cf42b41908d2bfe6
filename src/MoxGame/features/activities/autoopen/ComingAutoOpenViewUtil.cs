/*
 * Takes the server's list once and then opens at most one view for each outside call to OpenView.
 * Complete fills viewArray, which gives the order, and viewsOpen, which holds the state by path;
 * viewIndex marks whose turn it is. An entry's status becomes None once it has been handled, and
 * OpenView passes over such entries. The index stops on the last entry instead of running past it,
 * so there the status alone prevents a second opening.
 */
using System.Text.Json;

namespace MoxGame;

/// <summary>Walks the server's list of views that open by themselves: one for each occasion, each once a run.</summary>
public static class ComingAutoOpenViewUtil
{
    /// <summary>The first entry of each path; later entries of the path share its state.</summary>
    private static readonly Dictionary<string, ViewParams> viewsOpen = [];

    private static List<ViewParams> viewArray = [];
    private static int viewIndex;
    private static bool Init;
    private static bool isOpening;

    private static bool IsAtLastEntry => viewIndex >= viewArray.Count - 1;

    public static void InitConfigFromServerData(object? value)
    {
        if (Global.local_gameConfig.LoadOpenUIData && Global.LoadEncryptionData)
        {
            // The AES step works on the output of the DES step, so their order matters.
            value = value.ToSelfString().EncryptionData(EncryptionType.DES).EncryptionData(EncryptionType.AES);
        }

        DebugExtend.LogI(value, "InitConfigFromServerData:: ");
        Complete(value);
    }

    public static void Complete(object? value)
    {
        // Only the first completed call counts. A list that cannot be read leaves an empty one,
        // and later data is ignored.
        if (Init)
        {
            return;
        }

        var list = Global.local_gameConfig.LoadOpenUIData ? Parse(value.ToSelfString()) : value as ViewParamsList;
        viewArray = list?.viewParamsList?.FindAll(entry => !string.IsNullOrEmpty(entry?.viewPath)) ?? [];
        foreach (var entry in viewArray)
        {
            DebugExtend.LogE(entry.viewPath, "页面配置数据 Path：：：");
            AddViewDic(entry.viewPath, entry);
        }

        Init = true;
    }

    /// <summary>Handles the entry whose turn it is, and those after it for as long as they are passed over.</summary>
    public static void OpenView()
    {
        if (FindObstacle() is { } obstacle)
        {
            Log.CI(Log.COLOR_RED, $"页面配置数据：：： {obstacle} ********* ");
            return;
        }

        // A view that is pushed aside by the one being opened asks for the next, which would then be lost.
        if (isOpening)
        {
            return;
        }

        var path = viewArray[viewIndex].viewPath;
        // For the paths A, B, A, the first two calls open A and B. The third finds A's shared
        // state at None on the last entry and does nothing. A path removed from the dictionary is
        // passed over likewise.
        switch (viewsOpen.GetValueOrDefault(path)?.viewStatu)
        {
            case ViewStatus.CustomOpen:
                CustomOpen(path);
                break;
            case ViewStatus.FirstOpen:
                FirstOpen(path);
                AutoAddIndex();
                break;
            case var _ when !IsAtLastEntry:
                AutoAddIndex();
                OpenView();
                break;
        }
    }

    /// <summary>
    /// TryAdd keeps the state already held for a path, so a repeated path cannot open its view
    /// again.
    /// </summary>
    public static void AddViewDic(string path, ViewParams entry) => viewsOpen.TryAdd(path, entry);

    public static void RemoveViewDic(string path) => viewsOpen.Remove(path);

    private static string? FindObstacle() =>
        !GuideController.HasGuide ? "未过新手引导，不打开页面"
        : !Init ? "ComingAutoOpenViewUtil 未做初始化"
        : viewIndex >= viewArray.Count ? "viewIndex >= viewArray.viewParamsList.Count"
        : null;

    private static void FirstOpen(string path)
    {
        if (viewsOpen[path] is { IsOnCustumOpen: false, IsFirstOpen: true })
        {
            SetOpenView(path);
            Show(path);
        }
    }

    private static void CustomOpen(string path)
    {
        // The conditions must be read before SetOpenView, which clears IsFirstOpen and would make
        // the answer false.
        var isDue = IsOpenView(path) && viewsOpen[path].IsOnCustumOpen;
        SetOpenView(path);
        AutoAddIndex();
        if (isDue)
        {
            Show(path);
        }
        else
        {
            // An entry whose conditions fail uses up its turn, and the next one is tried at once.
            // On the last entry this call finds None and ends the recursion.
            OpenView();
        }
    }

    private static bool IsOpenView(string path) =>
        viewsOpen[path] is var entry && (!entry.IsOnCustumOpen || entry.customCallBack()) && entry.IsFirstOpen;

    private static void SetOpenView(string path)
    {
        viewsOpen[path].IsFirstOpen = false;
        viewsOpen[path].viewStatu = ViewStatus.None;
    }

    private static void AutoAddIndex() => viewIndex += IsAtLastEntry ? 0 : 1;

    private static void Show(string path)
    {
        // Set around ShowView to turn away nested OpenView calls; the finally block clears it even
        // if showing throws, or no view could open afterwards.
        isOpening = true;
        try
        {
            UIManager.Inst.ShowView(path);
        }
        finally
        {
            isOpening = false;
        }
    }

    private static ViewParamsList? Parse(string json)
    {
        try
        {
            return JsonReaderUtil.JsonToData<ViewParamsList>(json);
        }
        catch (JsonException error)
        {
            Log.E("The auto-open list cannot be read: " + error.Message);
            return null;
        }
    }
}
