namespace MoxGame;

/// <summary>One update of the chip records, and whom it concerns.</summary>
public struct ChipItemParaStruct
{
    /// <summary>A later pull, not the run's first.</summary>
    public bool ts;

    /// <summary>The request's result; none without a network.</summary>
    public HttpCallBackArgs? args;

    /// <summary>The reply, filled in while the result is handled.</summary>
    public GetJBPDataCheckBack? getJBPDataCheckBack;

    public RecyclingList? mLoopListView;
    public Func<RecyclingList, int, SceneObject?>? loopListCallBack;

    /// <summary>Runs a while after an incomplete reply.</summary>
    public Action? loadingCallBack;
}
