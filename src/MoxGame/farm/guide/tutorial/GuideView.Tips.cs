namespace MoxGame;

// The words beside the guide button.
public sealed partial class GuideView
{
    /// <summary>By <see cref="Position"/>. The tip's pivot is the point opposite to its anchor.</summary>
    private static readonly Vector2[] Anchors =
        [new(0.5f, 1), new(0.5f, 0), new(0, 0.5f), new(1, 0.5f), new(0, 1), new(0, 0), new(1, 1), new(1, 0)];

    private static readonly Vector2 LeftDownOffset = new(96, -45);

    private const float ScreenMargin = 12;

    /// <summary>How far a tip at <see cref="Position.Foot"/> stands above the screen's lower edge.</summary>
    private const float FootMargin = 110;

    /// <summary>As <see cref="FootMargin"/>, for the small bubble, which has no chick above it.</summary>
    private const float SmallFootMargin = 36;

    /// <summary>The small bubble holds the same two lines as the large one, without its spare room.</summary>
    private static readonly Vector2 SmallBox = new(540, 156);

    /// <summary>How far the tail's ends stay from the bubble's sides, clear of its rounded corners.</summary>
    private const float TailInset = 64;

    /// <summary>How far the tail's base reaches down over the bubble's upper edge, hiding the outline there.</summary>
    private const float TailOverlap = 16;

    private readonly Text tipMsg;
    private readonly CanvasGroup _bubble;
    private readonly Transform _box;
    private readonly Transform _chick;
    private readonly Transform _tail;
    private readonly Vector2 _boxSize;

    /// <summary>Where the tip's code puts it, before <see cref="KeepTipOnScreen"/> slides it.</summary>
    private Vector2 _tipOffset;

    private bool _atFoot;
    private bool _isSmall;

    /// <summary>The side of the guide button on which the tip stands.</summary>
    public enum Position
    {
        UP,
        Down,
        Left,
        Right,
        Left_Up,
        Left_Down,
        Right_Up,
        Right_Down,

        /// <summary>Under the dialog at the screen's foot, for a button whose dialog leaves no room beside it.</summary>
        Foot,

        /// <summary>
        /// A small bubble without the chick at the screen's foot, its tail towards the button, for a view crowded
        /// from top to bottom.
        /// </summary>
        Foot_Small,
    }

    /// <summary>Takes a row of the tip table. An empty one changes nothing.</summary>
    public void RefreshTipMsg(string text)
    {
        if (text.Length == 0)
        {
            return;
        }

        var pieces = text.Split('_');
        tipMsg.Value = pieces[0];
        if (pieces is [_, var code, ..] && int.TryParse(code, out var position))
        {
            SetPosition(position);
        }
    }

    /// <summary>An unknown code leaves the tip where it is.</summary>
    public void SetPosition(int position)
    {
        if (!Enum.IsDefined((Position)position))
        {
            return;
        }

        _isSmall = (Position)position == Position.Foot_Small;
        _atFoot = _isSmall || (Position)position == Position.Foot;
        _chick.Object.Active = !_isSmall;
        _tail.Object.Active = _isSmall;
        _box.Size = _isSmall ? SmallBox : _boxSize;
        var anchor = _atFoot ? new Vector2(0.5f) : Anchors[position];
        _tipOffset = (Position)position == Position.Left_Down ? LeftDownOffset : Vector2.Zero;
        foreach (var rect in (Transform[])[tipMsg.Transform, _bubble.Transform])
        {
            rect.AnchorMin = rect.AnchorMax = anchor;
            rect.Pivot = Vector2.One - anchor;
            rect.AnchoredPosition = _tipOffset;
        }
    }

    /// <summary>
    /// Slides the tip sideways as far as a button near an edge needs, so that its words stay whole. Runs each frame,
    /// because the button moves and resizes with the objects it points at.
    /// </summary>
    public void KeepTipOnScreen()
    {
        if (_atFoot)
        {
            KeepTipAtFoot();
            return;
        }

        var slid = _bubble.Transform.AnchoredPosition.X - _tipOffset.X;
        var box = _box.WorldRect;
        var (left, right) = (box.Min.X - slid, box.Max.X - slid);
        var slide = MathF.Max(0, Screen.Rect.Min.X + ScreenMargin - left)
            - MathF.Max(0, right - (Screen.Rect.Max.X - ScreenMargin));
        if (slide != slid)
        {
            tipMsg.Transform.AnchoredPosition = _bubble.Transform.AnchoredPosition = _tipOffset + new Vector2(slide, 0);
        }
    }

    private void KeepTipAtFoot()
    {
        var box = _box.WorldRect;
        var margin = _isSmall ? SmallFootMargin : FootMargin;
        var shift = new Vector2(Screen.Rect.Center.X - box.Center.X, Screen.Rect.Min.Y + margin - box.Min.Y);
        if (shift.LengthSquared() > 0.01f)
        {
            tipMsg.Transform.AnchoredPosition = _bubble.Transform.AnchoredPosition += shift;
            box = _box.WorldRect;
        }

        if (_isSmall)
        {
            var aim = Math.Clamp(guideBtn.Transform.Position.X, box.Min.X + TailInset, box.Max.X - TailInset);
            _tail.Position = new Vector2(aim, box.Max.Y - TailOverlap + _tail.Size.Y / 2);
        }
    }

    private void InitInitMsg()
    {
        var json = LoadManager.Inst.Load<TextAsset>(Paths.CONFIG_GUIDE)?.Text
            .LoadEncryptionData(EncryptionType.DES, Global.LoadEncryptionData)
            .LoadEncryptionData(EncryptionType.AES, Global.LoadEncryptionData);
        foreach (var row in JsonReaderUtil.JsonToData<GuideMsgList>(json).msgs)
        {
            guideCenter.AddGuideMsg(row.msgTipID, row.tipDescription);
        }
    }

    private void RefreshTipMsg(object?[] args) => RefreshTipMsg(args[0].ToSelfString());

    private void ClearTipMsg(object?[] args)
    {
        var alpha = args[0].ToInt();
        SetTipAlpha(alpha);
        ChangeGuideBtn_Interactable(alpha == 1);
    }

    private void SetTipAlpha(float alpha) => tipMsg.Alpha = _bubble.Alpha = alpha;
}
