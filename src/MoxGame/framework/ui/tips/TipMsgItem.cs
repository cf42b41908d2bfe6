/*
 * Shows one message on a plate sized to its text, moves it upwards and fades it out near the end.
 * SetMsg starts both tweens, and the end of the movement calls Finish, which resets the tip and
 * then runs the caller's action. SetFadeTime must come before SetMsg and holds for one tip, as
 * Finish restores the default.
 */
namespace MoxGame;

/// <summary>One floating tip: a plate that fits its text, rises from the middle of the screen and fades.</summary>
public sealed class TipMsgItem : Component
{
    private const int LineHeight = 71;
    private const int Padding = 10;
    private const int CharactersPerLine = 18;
    private const float Rise = Screen.Height / 10f;
    private const float FadingShare = 0.15f;

    private float fadeTime = TipMsg.ShowTime;

    private Text tipTex => field ??= Transform.Require<Text>("TipText");

    private CanvasGroup canvasGroup => field ??= Object.Require<CanvasGroup>();

    public void SetFadeTime(float seconds) => fadeTime = seconds;

    /// <summary>Shows the text, and runs the action when the tip has gone.</summary>
    public void SetMsg(string tipMsg, Action? action)
    {
        Transform.Position = Vector2.Zero;
        canvasGroup.Alpha = 1;
        tipTex.Value = tipMsg;

        // Estimates the wrapped lines of each piece, rounding up: 18 characters give 1, 19 give 2,
        // and an empty piece still takes 1. Two lines make a plate 152 high.
        var lines = tipMsg.Split('\n').Sum(piece => Math.Max(0, piece.Length - 1) / CharactersPerLine + 1);
        Log.I("提示语::: {0} Length::: {1}", tipMsg, tipMsg.Length);
        Log.I("提示语:LineCount:: {0} ", lines);
        Log.I("提示语:sizeDelta:: {0}", Transform.SizeDelta);
        Transform.SizeDelta = Transform.SizeDelta with { Y = lines * LineHeight + Padding };

        // With 2.5 seconds, the tip stays opaque for 2.125 and fades over the last 0.375.
        canvasGroup.TweenAlpha(0, fadeTime * FadingShare).SetDelay(fadeTime * (1 - FadingShare));
        Transform.TweenPosition(new Vector2(0, Rise), fadeTime).OnComplete(() => Finish(action));
    }

    private void Finish(Action? action)
    {
        canvasGroup.KillTweens();
        canvasGroup.Alpha = 0;
        Transform.Position = Vector2.Zero;
        fadeTime = TipMsg.ShowTime;
        // Runs last, so an action that shows a new message on this tip doesn't have it reset.
        action?.Invoke();
    }
}
