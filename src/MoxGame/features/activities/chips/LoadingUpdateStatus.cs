namespace MoxGame;

/// <summary>What the chip list's tip row says.</summary>
public enum LoadingUpdateStatus
{
    None,
    WaitRelease,
    WaitLoad,
    Loaded,
    Fail,
}
