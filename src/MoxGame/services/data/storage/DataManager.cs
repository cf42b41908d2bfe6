using System.Globalization;

namespace MoxGame;

/// <summary>Writes the save file when a message asks for it, and fronts the key-value store.</summary>
public sealed class DataManager : NormalSingleton<DataManager>
{
    public DataManager()
    {
        MessageManager.Inst.AddListener(EventMsgID.EVENT_GAME_REFRETASK, SaveTaskData);
        MessageManager.Inst.AddListener(EventMsgID.EVENT_GAME_REFREUSER, SaveUserData);
        MessageManager.Inst.AddListener(EventMsgID.EVENT_GAME_REFRETASKDATA, SaveTaskProgress);
    }

    public IData Data { get; } = new JsonSaveData();

    public void SaveUserData(params object?[] args) =>
        Data.SaveData(SaveFile.Location, DataSaveUtil.CollectProgress());

    /// <summary>Takes today's task points from the first argument, and saves.</summary>
    public void SaveTaskData(object?[] args)
    {
        Global.userData.cUserData.TaskProgress = args[0].ToFloat().ToString("F2", CultureInfo.InvariantCulture);
        SaveAllData();
    }

    public void SaveTaskProgress(object?[] args) => SaveAllData();

    /// <summary>Writes the save file, once the main tutorial is finished.</summary>
    public void SaveAllData()
    {
        if (GuideController.HasGuide)
        {
            SaveUserData();
        }
    }

    public int GetIntValue(string key, int defaultValue = 0) => KeyValueStore.GetInt(key, defaultValue);

    public float GetFloatValue(string key, float defaultValue = 0) => KeyValueStore.GetFloat(key, defaultValue);

    public string GetStringValue(string key, string defaultValue = "") => KeyValueStore.GetString(key, defaultValue);

    public void SaveIntValue(string key, int value) => KeyValueStore.SetInt(key, value);

    public void SaveFloatValue(string key, float value) => KeyValueStore.SetFloat(key, value);

    public void SaveStringValue(string key, string? value) => KeyValueStore.SetString(key, value);
}
