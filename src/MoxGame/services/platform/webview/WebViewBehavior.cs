namespace MoxGame;

/// <summary>The web-view plug-in: a native panel that the Android side lays over the game.</summary>
public sealed class WebViewBehavior : Component
{
    private JavaObject? _native;

    public void Init() => _native ??= new JavaObject("com.game.webview.WebViewPlugin");

    public void SetMargins(int left, int top, int right, int bottom) =>
        _native?.Call("setMargins", left, top, right, bottom);

    public void SetVisibility(bool visible) => _native?.Call("setVisibility", visible);

    public void LoadURL(string url) => _native?.Call("loadUrl", url);

    public void EvaluateJS(string script) => _native?.Call("evaluateJavascript", script);

    // The panel is no child of this object: left alone, it would outlast a view that is hidden beneath it.
    protected override void OnDisable() => SetVisibility(false);
}
