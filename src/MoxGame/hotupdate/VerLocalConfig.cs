namespace MoxGame.Peltrix;

/// <summary>The local version list.</summary>
public class VerLocalConfig
{
    public List<VerConfig> verLocalConfigs = [];
}
