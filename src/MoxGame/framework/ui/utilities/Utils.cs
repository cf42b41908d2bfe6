namespace MoxGame;

/// <summary>The shared sprites, and a few helpers that several features need.</summary>
public static class Utils
{
    private static SpriteAtlas? atlas;

    public static int GetRandomNum() => RandomSystemUtil.RandomSeedEnhanced(1, 5);

    public static void LoadAtlas() => atlas = LoadManager.Inst.Load<SpriteAtlas>(SpriteAtlas.SharedPath);

    public static Sprite? GetSprite(string SpriteName)
    {
        if (atlas is null)
        {
            LoadAtlas();
        }

        return atlas?.GetSprite(SpriteName);
    }

    public static Texture? GetTexture(string SpriteName) => LoadManager.Inst.Load<Texture>("Sprite/" + SpriteName);

    /// <summary>Sorts withdrawal options in place, ascending; equal ones end up in reverse order.</summary>
    public static void CompareTo(TXConfigSheetDatas[] data) => Sort(data, option => option.sort.ToFloat());

    /// <summary>The same, by the number that each map holds under the key.</summary>
    public static void CompareTo(Dictionary<object, object>[] data, string key) =>
        Sort(data, map => map[key].ToFloat());

    /// <summary>Copies the running guide task, if there is one, into the progress record.</summary>
    public static void SaveLocalDataAboutTigerCash()
    {
        if (GuideTaskManager.Inst.curTask is { } task)
        {
            var progress = Global.userData.cUserData;
            progress.GuideTaskType = (int)task.TaskID;
            progress.hasDoneAmount = task.HasDoneAmount;
            progress.CompleteAmount = task.CompleteAmout;
        }
    }

    public static bool CheckChipDataNull(UpdatePieceData[]? chipsData) => chipsData is null or [];

    private static void Sort<T>(T[] items, Func<T, float> valueOf)
    {
        for (var last = items.Length - 1; last > 0; last--)
        {
            for (var i = 0; i < last; i++)
            {
                if (valueOf(items[i]) >= valueOf(items[i + 1]))
                {
                    (items[i], items[i + 1]) = (items[i + 1], items[i]);
                }
            }
        }
    }
}
