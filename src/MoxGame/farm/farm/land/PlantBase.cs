namespace MoxGame;

/// <summary>How long a crop takes. The growth skill counts as it stands when the record is made.</summary>
public sealed class PlantBase
{
    private static readonly Dictionary<int, float> growTimeDic = new()
    {
        [1] = 15,
        [2] = 30,
        [3] = 45,
        [4] = 60,
        [5] = 120,
        [6] = 180,
    };

    /// <param name="id">The crop's row, from 1; three crop kinds share a row, and a row past the table grows as long as
    /// its last, so that a crop added to the list never ripens at once.</param>
    public PlantBase(int id)
    {
        plantID = id;
        SetAttribute();
    }

    public int plantID { get; }

    public string plantName { get; private set; } = "";

    /// <summary>Seconds from seed to ripe without the growth skill.</summary>
    public float BaseTime { get; private set; }

    /// <summary>Seconds from seed to ripe.</summary>
    public float growTime { get; private set; }

    public static PlantBase OfCrop(int index) => new(index / 3 + 1);

    private void SetAttribute()
    {
        var saving = GlobalData.Inst.LevelOf(FarmSkill.Growth) / 10f;
        if (plantID >= 1)
        {
            var entry = Math.Min(plantID, growTimeDic.Count);
            plantName = $"突变体{entry}号";
            BaseTime = growTimeDic[entry];
            growTime = BaseTime * (1 - saving);
        }

        Log.E("growTime" + saving.ToSelfString());
    }
}
