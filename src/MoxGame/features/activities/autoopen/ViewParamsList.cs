namespace MoxGame;

/// <summary>The views that the server asks to open by themselves, in order.</summary>
public sealed class ViewParamsList
{
    public List<ViewParams> viewParamsList = [];
}
