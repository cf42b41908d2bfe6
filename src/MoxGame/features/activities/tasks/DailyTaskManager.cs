/*
 * Reads the encrypted task table and keeps the matching entries in the shared progress record,
 * keyed by task ID or milestone number as text. InitData fills an empty record and saves it, while
 * ToNextDay resets the entries and leaves saving to its caller. AddTaskProgress raises one count,
 * has the rows refresh and saves.
 */
using System.Text.Json;

namespace MoxGame;

/// <summary>Keeps today's task counts, claims and milestones in the progress record.</summary>
public sealed class DailyTaskManager : NormalSingleton<DailyTaskManager>
{
    public const int Milestones = 5;

    private const string TablePath = "Data/GameData/task";

    private static CUserData Progress => Global.userData.cUserData;

    /// <summary>Reads the table anew. One that is missing or damaged has no rows.</summary>
    public DailyTaskDatas[] GetDatas()
    {
        string? text = null;
        // The text is used on the very next line, so this relies on the callback having run before
        // LoadConfig returns.
        LoadManager.Inst.LoadConfig(TablePath, stored => text = stored);
        text = text.LoadEncryptionData(EncryptionType.AES, Global.LoadEncryptionData);
        Log.I("{0}", text);
        try
        {
            // Null rows are dropped, and a table without taskModels counts as empty.
            return [.. JsonReaderUtil.JsonToData<Taskdatas>(text).taskModels?.OfType<DailyTaskDatas>() ?? []];
        }
        catch (JsonException error)
        {
            Log.E($"The table {TablePath} cannot be read: {error.Message}");
            return [];
        }
    }

    /// <summary>Gives a record that has no tasks yet its entries, before the call returns.</summary>
    public async Task InitData()
    {
        // A record that has entries is left alone, so counts and claims survive a restart.
        if (Progress.gDailyTaskReceiveArr.Count == 0)
        {
            ResetEntries();
            DataSaveUtil.SaveLocalGameData();
            Log.I("初始化本地数据");
        }

        await Wait.EndOfFrame;
    }

    /// <summary>Starts the tasks afresh. The caller saves.</summary>
    public void ToNextDay()
    {
        Progress.TaskProgress = "0";
        ResetEntries();
    }

    public void AddTaskProgress(int taskID)
    {
        var key = taskID.ToSelfString();
        // ResetEntries creates the keys from the table, so an ID that is not there is refused
        // instead of gaining a stray entry.
        if (!Progress.gDailyTaskProgressArr.TryGetValue(key, out var count))
        {
            Log.W($"There is no daily task {key}.");
            return;
        }

        Progress.gDailyTaskProgressArr[key] = count + 1;
        MessageManager.Inst.DispatchMsg(EventMsgID.EVENT_GAME_REFRESHTASK);
        DataSaveUtil.SaveLocalGameData();
    }

    /// <summary>
    /// Despite its name this writes 1, which marks a milestone as not yet claimed;
    /// DailyTaskUtil.ChangeGlobal writes 0 on a claim. The keys run from "0" to "4".
    /// </summary>
    private static void ClearDailyTaskProgress()
    {
        for (var milestone = 0; milestone < Milestones; milestone++)
        {
            Progress.gDailyTaskProgressBtn?[milestone.ToSelfString()] = 1;
        }
    }

    private void ResetEntries()
    {
        foreach (var key in GetDatas().Select(task => task.taskID.ToSelfString()))
        {
            Progress.gDailyTaskReceiveArr[key] = Progress.gDailyTaskProgressArr[key] = 0;
        }

        ClearDailyTaskProgress();
    }
}
