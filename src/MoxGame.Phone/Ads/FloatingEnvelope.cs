using System.Collections;

namespace MoxGame.Phone;

/// <summary>
/// The pop-window bridge: a red envelope that floats in now and then, and offers a rewarded video. It keeps out of
/// sight while the game has a dialog open, and a visit that the dialog interrupted goes on once it has closed.
/// </summary>
internal sealed class FloatingEnvelope : Overlay
{
    private const string Permission = "android.permission.SYSTEM_ALERT_WINDOW";
    private const float LongestLoadSeconds = 10;

    /// <summary>How long it waits to come back after the last dialog, lest it flash between two in a row.</summary>
    private const float UncoverSeconds = 0.3f;

    private readonly Listener _listener = new("com.wuq.pw.popup.game.ScriptCallBack");
    private readonly AdNetwork _ads;
    private readonly PhoneSettings _settings;
    private Routine? _visits;
    private Routine? _pendingPlay;
    private Routine? _uncovering;
    private bool _visiting;
    private bool _covered;

    public FloatingEnvelope(Transform display, AdNetwork ads, PhoneSettings settings)
        : base(display.Require("Envelope"))
    {
        (_ads, _settings) = (ads, settings);
        OnTap("Open", Open);
        OnTap("Close", Dismiss);
        Dismiss();
    }

    private bool MayAppear =>
        !isNeedRequestPermission() && !_ads.CoversScreen && _listener.Call("isShowLimit") is false;

    public void setScriptCallBack(JavaProxy listener) => _listener.Register(listener);

    public void showPopWindow(bool isShow) => Restart(shown: isShow && MayAppear);

    public void onGameADStartPlay() => Dismiss();

    public void onGameADFinishPlay() => Dismiss();

    /// <summary>The game reports that a dialog now lies over the farm, or that the last one has closed.</summary>
    public void onGameDialogShown(bool shown)
    {
        _uncovering?.Stop();
        if (shown)
        {
            _covered = true;
            Appear();
        }
        else
        {
            _uncovering = Routine.Start(Uncover());
        }
    }

    public void abortPlayWhenReady() => _pendingPlay?.Stop();

    public bool isNeedRequestPermission() => !Permissions.IsGranted(Permission);

    public bool requestPermission()
    {
        Permissions.Request(Permission);
        return !isNeedRequestPermission();
    }

    private void Dismiss() => Restart(shown: false);

    private void Restart(bool shown)
    {
        _visiting = shown;
        Appear();
        _visits?.Stop();
        _visits = Routine.Start(Visit());
    }

    private IEnumerator Visit()
    {
        while (true)
        {
            yield return Wait.Seconds(_visiting ? _settings.EnvelopeStaySeconds : _settings.EnvelopeIntervalSeconds);
            _visiting = !_visiting && MayAppear;
            Appear();
        }
    }

    private IEnumerator Uncover()
    {
        yield return Wait.Seconds(UncoverSeconds);
        _covered = false;
        Appear();
    }

    private void Appear() => IsShown = _visiting && !_covered;

    private void Open()
    {
        Dismiss();
        abortPlayWhenReady();
        _pendingPlay = Routine.Start(PlayWhenReady());
    }

    private IEnumerator PlayWhenReady()
    {
        if (_listener.Call("isADLoad") is not true)
        {
            _listener.Call("loadAD");
            var deadline = Time.UnscaledElapsed + LongestLoadSeconds;
            while (!_ads.Video.IsReady && Time.UnscaledElapsed < deadline)
            {
                yield return null;
            }
        }

        // Even without a video: the game then tells the player why there is none.
        _listener.Call("showAD");
    }
}
