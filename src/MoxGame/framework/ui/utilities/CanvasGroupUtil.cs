namespace MoxGame;

/// <summary>Fades a group of elements.</summary>
public static class CanvasGroupUtil
{
    /// <summary>With <paramref name="interactable"/>, only a group that fades to 1 takes the pointer.</summary>
    public static void DoFade(this CanvasGroup group, float value, int time, bool interactable = false)
    {
        group.TweenAlpha(value, time);
        if (interactable)
        {
            group.Interactable = group.BlocksPointer = value == 1;
        }
    }
}
