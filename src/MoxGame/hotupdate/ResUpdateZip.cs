namespace MoxGame.Peltrix;

/// <summary>The content of "hotSetting.txt": which whole package is current.</summary>
public class ResUpdateZip
{
    /// <summary>Compared for equality only; the default is a version that no real package has.</summary>
    public string version = "adasdafffag";

    /// <summary>The package's file name without ".zip".</summary>
    public string name = "Res";

    /// <summary>Bytes, as decimal text.</summary>
    public string size = "0";
}
