namespace MoxGame;

/// <summary>Scrolls a line of text leftwards through its own rectangle, over and over.</summary>
public sealed class MoveNoticeText : Component
{
    public Text? NoticeText;

    /// <summary>The distance covered in each fixed step.</summary>
    public Vector2 Speed = new(2, 0);

    private float _MoveEndPoint;
    private Vector2 _MoveStartPoint;

    public void RegisterBroadcast(string text)
    {
        if (!NoticeText.Exists())
        {
            return;
        }

        NoticeText.Value = text;
        NoticeText.Transform.Pivot = new Vector2(0, 0.5f);
        _MoveStartPoint = new Vector2(Transform.Size.X / 2, 0);
        _MoveEndPoint = -_MoveStartPoint.X - NoticeText.PreferredWidth;
    }

    protected override void OnFixedStep()
    {
        if (NoticeText is not { Object.ActiveInHierarchy: true, Transform: var label })
        {
            return;
        }

        label.LocalPosition -= Speed;
        if (label.LocalPosition.X <= _MoveEndPoint)
        {
            label.AnchoredPosition = _MoveStartPoint;
        }
    }
}
