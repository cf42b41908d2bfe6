namespace MoxGame.Phone;

/// <summary>Stands in for the Android side: defines its Java classes, and draws above the game.</summary>
public sealed class SimulatedPhone
{
    /// <summary>The scene object to which the sign-in and risk control send their answers.</summary>
    internal const string MessageReceiver = "ReceivingAndroidMessagesObj";

    private static SimulatedPhone? _current;

    private SimulatedPhone(PhoneSettings settings)
    {
        var root = Instantiate("Phone/Phone");
        root.Object.KeepAcrossScenes();
        Ads = new AdNetwork(root, settings);

        var application = new PhoneApplication(settings);
        var activity = new GameActivity(application, Ads);
        var weChat = new WeChatBridge(new SignInSheet(root), new ShareSheet(root), settings.RiskControlKey);
        var installer = new InstallerSheet(root);
        JavaRuntime.Define("com.game.player.GamePlayer", new { currentActivity = activity });
        JavaRuntime.Define("com.game.player.MyApplication", application, () => application);
        JavaRuntime.Define("com.Qz.Vlp.WXBridge", weChat, () => weChat);
        JavaRuntime.Define("com.wuq.pw.popup.PopWindowGameBridge", new FloatingEnvelope(root, Ads, settings));
        JavaRuntime.Define("com.wuq.pw.utils.Utils", new AppUtilities());
        JavaRuntime.Define("com.ykv.gameinstall.GameInstall", constructor: () => installer);
        JavaRuntime.Define("com.game.androidplugin.OAIDHelper", new OaidHelper());
        JavaRuntime.Define("com.game.webview.WebViewPlugin", constructor: () => new WebPanel(root));
        JavaRuntime.Define("android.os.Build$VERSION", new { SDK_INT = settings.ApiLevel });
        Permissions.Provider = new PhonePermissions();
    }

    public static SimulatedPhone Current => _current ?? throw new InvalidOperationException("No phone is installed.");

    public AdNetwork Ads { get; }

    /// <summary>Call once, after the engine has started and before the game is launched.</summary>
    /// <exception cref="InvalidSettingException">The section "phone" of the settings is not valid.</exception>
    public static SimulatedPhone Install() => _current = new SimulatedPhone(Settings.Section<PhoneSettings>("phone"));

    internal static Transform Instantiate(string template, Transform? parent = null) =>
        Resources.Load<Template>(template)?.Instantiate(parent).Transform
        ?? throw new InvalidOperationException($"The template {template} is missing.");
}
