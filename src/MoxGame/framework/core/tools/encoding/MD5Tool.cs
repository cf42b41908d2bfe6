namespace MoxGame;

/// <summary>Digests of whole objects, to tell whether their data has changed.</summary>
public static class MD5Tool
{
    public static string GetObjectMD5(object data) => MD5Utils.GetMD5(ByteTool.Object2Bytes(data));
}
