namespace MoxGame;

/// <summary>Writes records, lists and maps as JSON text.</summary>
public static class JsonTool
{
    public static string Object2Json(object? record) => JsonUtils.ToJson(record);

    public static string List2Json<T>(IEnumerable<T> items) => JsonUtils.ToJson(items);

    public static string Dictionary2Json<T>(IDictionary<string, T> map) => JsonUtils.ToJson(map);
}
