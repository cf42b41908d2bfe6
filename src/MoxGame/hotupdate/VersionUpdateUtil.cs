namespace MoxGame;

/// <summary>
/// The app update: shows the server's message, downloads the package when the player asks, hands it to the
/// installer, and quits when the player leaves. There is no way back into the game from it.
/// </summary>
public class VersionUpdateUtil
{
    /// <summary>Shown when a download ends without the package; the update button then works again.</summary>
    public const string DownloadFailedText = "下载失败，请检查网络后再试一次";

    /// <summary>Shown when the package's address is neither secure nor on this device; nothing is fetched.</summary>
    public const string UnsafeAddressText = "更新地址不安全，已停止下载";

    private readonly FileDownLoad fileDownLoad;
    private UpdateData m_UpdateData;

    /// <param name="host">The component that the download runs on; it ends when the host's object is inactive.</param>
    public VersionUpdateUtil(UpdateData data, Component host)
    {
        PathErrorTip.Tip(VersionViewPath);
        m_UpdateData = data;
        fileDownLoad = new FileDownLoad(host);
        SetUpdateData();
    }

    public static string VersionViewPath { get; private set; } = "";

    public static void SetWinViewPath(string path) => VersionViewPath = path;

    /// <summary>
    /// Whether the package may be fetched from the address: only over HTTPS, or from this device, since what comes
    /// from it is installed.
    /// </summary>
    public static bool IsSafeAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));

    public void SetUpdateData()
    {
        PathErrorTip.Tip(VersionViewPath);

        // The view outlives its controllers: an earlier show's would start a second download into the same file.
        m_UpdateData.startUpdateButton?.RemoveAllButtonAction();
        m_UpdateData.exitButton?.RemoveAllButtonAction();
        m_UpdateData.startUpdateButton.ButtonAction(UpdateGame);
        m_UpdateData.exitButton.ButtonAction(ExitGame, UIAduio.CloseBtn);
        m_UpdateData.progress?.FillAmount = 0;
        m_UpdateData.msgText?.Value = m_UpdateData.msg;
    }

    public void UpdateGame()
    {
        m_UpdateData.startUpdateButton?.Interactable = false;
        if (!IsSafeAddress(m_UpdateData.url))
        {
            Log.E("{0}: {1}", UnsafeAddressText, m_UpdateData.url);
            Refuse(UnsafeAddressText);
            return;
        }

        m_UpdateData.msgText?.Value = m_UpdateData.msg;
        if (fileDownLoad.DownAsyn(m_UpdateData.url, m_UpdateData.apkPath, CompleteFun, UpdataProgress, 0, Failed) is null)
        {
            Refuse(DownloadFailedText);
        }
    }

    public void UpdataProgress(float fraction) => m_UpdateData.progress?.FillAmount = fraction;

    /// <summary>The downloader's last report may come before the end, so a whole package shows a full bar.</summary>
    public void CompleteFun(WebRequest request)
    {
        UpdataProgress(1);
        m_UpdateData.DownSuccessCallBack?.Invoke();
    }

    public void ExitGame() => GameManager.Inst.QuitApplicationGame();

    private void Failed(string error) => Refuse(DownloadFailedText);

    private void Refuse(string reason)
    {
        m_UpdateData.msgText?.Value = reason;
        m_UpdateData.progress?.FillAmount = 0;
        m_UpdateData.startUpdateButton?.Interactable = true;
    }

    /// <summary>What the launch hands to the view; the view puts its own elements into the last four fields.</summary>
    public struct UpdateData
    {
        public string url;
        public string msg;
        public Action? DownSuccessCallBack;
        public string apkPath;
        public Text? msgText;
        public Image? progress;
        public Button? startUpdateButton;
        public Button? exitButton;
    }
}
