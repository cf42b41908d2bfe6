// PENDING
namespace MoxGame;

/// <summary>The views that the server asks to open by themselves.</summary>
public sealed class ViewParamsList
{
    public List<object?> viewParamsList = [];
}
