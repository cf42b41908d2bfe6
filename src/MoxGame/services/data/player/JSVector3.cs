namespace MoxGame;

/// <summary>A point as it is written in JSON.</summary>
public sealed class JSVector3
{
    public double x;
    public double y;
    public double z;
}
