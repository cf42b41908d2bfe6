namespace MoxGame;

/// <summary>Whether the device has a network.</summary>
public static class NetWorkUtil
{
    /// <summary>0 without a network, 2 on a local one. The host does not tell mobile data (1) apart.</summary>
    public static int GetNetType() => IsNotNetwork() ? 0 : 2;

    public static bool IsNotNetwork() => !App.Host.IsNetworkReachable;

    /// <summary>Shows a tip when there is no network.</summary>
    public static void CheckNet()
    {
        if (IsNotNetwork())
        {
            UIManager.Inst.ShowTip(TipMsg.Not_Network, TipMsg.ShowTime);
        }
    }
}
