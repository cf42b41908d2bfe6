namespace MoxGame;

/// <summary>Writes a bare list or map as a JSON object, and reads it back.</summary>
public static class SerializeToJson
{
    public static string ListToJson<T>(List<T> l) => JsonReaderUtil.DataToJson(new SerializationList<T> { target = l });

    public static List<T> ListFromJson<T>(string str) => JsonReaderUtil.JsonToData<SerializationList<T>>(str).target;

    public static string DicToJson<TKey, TValue>(Dictionary<TKey, TValue> dic) where TKey : notnull =>
        JsonReaderUtil.DataToJson(
            new SerializeDictionary<TKey, TValue> { keys = [.. dic.Keys], values = [.. dic.Values] });

    /// <summary>Keys without a value, and values without a key, are dropped.</summary>
    public static Dictionary<TKey, TValue> DicFromJson<TKey, TValue>(string str) where TKey : notnull
    {
        var lists = JsonReaderUtil.JsonToData<SerializeDictionary<TKey, TValue>>(str);
        return lists.keys.Zip(lists.values).ToDictionary();
    }

    /// <summary>A demonstration: logs a list and a map, each as it is and in its wrapper.</summary>
    public sealed class Serialization : Component
    {
        protected override void OnStart()
        {
            var list = Enumerable.Range(0, 10).Select(i => $"listvalue_{i}").ToList();
            var map = Enumerable.Range(0, 10).ToDictionary(i => $"key_{i}", i => $"value_{i}");
            Log.I("list to json: " + JsonReaderUtil.DataToJson(list));
            Log.I("list to json: " + ListToJson(list));
            Log.I("dic to json: " + JsonReaderUtil.DataToJson(map));
            Log.I("dic to json: " + DicToJson(map));
        }
    }

    private sealed class SerializationList<T>
    {
        public List<T> target = [];
    }

    private sealed class SerializeDictionary<TKey, TValue>
    {
        public List<TKey> keys = [];
        public List<TValue> values = [];
    }
}
