namespace MoxGame;

/// <summary>A pop-up that the server attaches to a reply.</summary>
public sealed partial class PopUpData
{
    public string? title;
    public List<ServerData>? contentList;
    public List<ServerData>? buttonList;

    /// <summary>When a ban ends, in Unix seconds.</summary>
    public string? freezeTime;

    /// <summary>What the window makes of the two lists; it never comes from the server.</summary>
    internal ContentData contentData { get; } = new();

    /// <summary>Logs every field, outside a release.</summary>
    public void GetPopUpDataFields()
    {
        if (Global.DevolopType == DevelopType.Release)
        {
            return;
        }

        var fields = typeof(PopUpData).GetFields();
        DebugExtend.LogI(nameof(PopUpData), "Name");
        DebugExtend.LogI(fields.Length, "fieldInfos:");
        foreach (var field in fields)
        {
            LogField(field.Name, field.GetValue(this));
        }
    }

    private static void LogField(string name, object? value)
    {
        if (value.ToSelfString().Length == 0)
        {
            Log.I("名字：" + name + " 该值为空 *************");
            return;
        }

        DebugExtend.LogI(name, "名字：");
        DebugExtend.LogI(value, "值：");
        Log.I("{0} 不为空，他的的值是：{1}", name, value);
        foreach (var entry in Entries(value as List<ServerData>))
        {
            DebugExtend.LogI(entry.type, name + "::type::  ");
            DebugExtend.LogI(entry.content, name + "::content::  ");
        }
    }

    // A list from the wire may be missing or hold nulls.
    private static IEnumerable<ServerData> Entries(List<ServerData>? list) => list?.OfType<ServerData>() ?? [];

    /// <summary>One line ("text", "url", "image") or one button ("exit", "goto", "url").</summary>
    public sealed class ServerData
    {
        public string? type;
        public string? content;
    }
}
