namespace MoxGame.Peltrix;

/// <summary>One entry of "versions.txt": a resource file and its version.</summary>
public class VerConfig
{
    /// <summary>Relative to <see cref="HotUpdateSetting.localDir"/>, beginning with "/".</summary>
    public string name = "";

    /// <summary>Compared for equality only.</summary>
    public string ver = "";

    /// <summary>Bytes, as decimal text.</summary>
    public string length = "";
}
