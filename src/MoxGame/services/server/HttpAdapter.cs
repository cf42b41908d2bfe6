namespace MoxGame;

/// <summary>Rewrites the replies of older servers, whose data is a bare text rather than a record.</summary>
public static class HttpAdapter
{
    /// <summary>The reply with a record as its data; empty when there is no rule for the record's type.</summary>
    public static string SplitValue(string value, string className)
    {
        if (value.Contains("\"data\":{") || value.Contains("\"data\":null"))
        {
            return value;
        }

        if (className is nameof(SaveData) or nameof(GUserData))
        {
            return value.Insert(value.LastIndexOf(':') + 1, "{\"datas\":") + "}";
        }

        Log.CI(Log.COLOR_BLUE, $"解析失败，请添加新的 case {className}:::  ");
        return "";
    }
}
