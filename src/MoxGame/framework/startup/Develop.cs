namespace MoxGame;

/// <summary>Applies the development type.</summary>
public sealed class Develop(DevelopType type) : IInit
{
    public void Init()
    {
        Global.DevolopType = type;
        Global.ShowFPS &= type != DevelopType.Release;
    }
}
