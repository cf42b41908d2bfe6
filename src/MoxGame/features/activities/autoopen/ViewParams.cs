namespace MoxGame;

/// <summary>How an entry of the auto-open list is handled at its turn.</summary>
public enum ViewStatus
{
    /// <summary>Done, and passed over.</summary>
    None,
    FirstOpen,
    CustomOpen,
}

/// <summary>One entry of the auto-open list.</summary>
public sealed class ViewParams
{
    public string viewPath = "";

    /// <summary>The view has not had its turn in this run.</summary>
    public bool IsFirstOpen = true;

    /// <summary>The view opens only if its conditions hold.</summary>
    public bool IsOnCustumOpen;

    public ViewStatus viewStatu = ViewStatus.FirstOpen;
    public List<CustomCondition?>? m_customConditions = [];

    /// <summary>Whether every condition holds.</summary>
    public bool customCallBack() => m_customConditions?.TrueForAll(each => each?.GetResult() == true) ?? true;
}
