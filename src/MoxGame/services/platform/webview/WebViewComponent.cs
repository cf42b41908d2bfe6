namespace MoxGame;

/// <summary>Shows the page that holds the privacy policy and the user agreement (YHXY).</summary>
public sealed class WebViewComponent : Component
{
    /// <summary>The margins, in pixels before they are scaled by the screen's shape.</summary>
    public float top = 400, bottom, left, right;

    /// <summary>Removes the banner ad whenever the page is shown.</summary>
    public bool clearBanner;

    private bool HasInit;

    public static string userAgentUrl => (Global.DevolopType == DevelopType.Debug
        ? ProjectIDUtil.ProjectID.DebugUri
        : ProjectIDUtil.ProjectID.ReleaseUri) + "privacyPolicy";

    private WebViewBehavior webViewBehavior => field ??= Object.Require<WebViewBehavior>();

    public void Init()
    {
        if (HasInit)
        {
            return;
        }

        HasInit = true;
        webViewBehavior.Init();
        const float ratio = (float)Screen.Width / Screen.Height;
        (top, bottom, left, right) = (top * ratio, bottom * ratio, left * ratio, right * ratio);
        Transform.Require<Button>("closeWeb").ButtonAction(ClosePanel);
    }

    public void LoadUrl(string url)
    {
        Init();
        Log.I("Loading " + url);
        webViewBehavior.LoadURL(url);
    }

    public void ShowPanel() => ShowPanel(userAgentUrl, false);

    public void ShowPanel(string url, bool Load)
    {
        Object.Active = true;
        Show(url, Load, true);
    }

    public void Show(string url, bool Load, bool ToTop)
    {
        if (clearBanner)
        {
            ADMgr.HideBanner(true);
        }

        Init();
        Log.I("Showing " + url);
        if (Load)
        {
            webViewBehavior.LoadURL(url);
            ApplyMargins();
        }

        webViewBehavior.SetVisibility(true);
        if (ToTop)
        {
            ToTOP();
        }

        Log.I("The web view is shown.");
    }

    public void ShowYHXY()
    {
        ShowPanel(userAgentUrl, false);
        ToYHXY();
    }

    public void ToTOP() => webViewBehavior.EvaluateJS("window.scrollTo(0, 0)");

    public void ToYHXY() => webViewBehavior.EvaluateJS("document.getElementsByTagName('section')[1].scrollIntoView()");

    public void Close() => webViewBehavior.SetVisibility(false);

    public void ClosePanel()
    {
        Init();
        Object.Active = false;
        Close();
    }

    public void SetClearBanner() => clearBanner = true;

    protected override void OnStart()
    {
        Init();
        ApplyMargins();
    }

    private void ApplyMargins() => webViewBehavior.SetMargins((int)left, (int)top, (int)right, (int)bottom);
}
