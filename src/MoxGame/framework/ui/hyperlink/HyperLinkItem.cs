namespace MoxGame.UI;

/// <summary>One row of a <see cref="HyperLinkView"/>, as tall as its text or its picture.</summary>
public sealed class HyperLinkItem : Component
{
    private const float UnderlineRoom = 5;

    /// <summary>The row takes the content's width instead of its template's.</summary>
    public bool screenWidth;

    public sEventType m_sEventType = sEventType.HardStrategy;
    public Color m_HyperColor = new(1, 0, 0);

    private Color m_NewDefaultColor = Color.White;
    private float m_RectContentWidth;
    private HyperLinkData? _line;

    public float textHeight { get; private set; }

    private Button m_NewButton => field ??= Transform.Require<Button>("NewText");

    private Text m_NewText => field ??= Transform.Require<Text>("NewText/Text");

    private MultipleLink m_NewMultipleLink => field ??= Transform.Require<MultipleLink>("NewText/Text");

    private Image m_Image => field ??= Transform.Require<Image>("NewText/Image");

    public void InitData(float width)
    {
        m_RectContentWidth = width;
        m_NewDefaultColor = m_NewText.Color;
        if (screenWidth)
        {
            Transform.Size = Transform.Size with { X = width };
        }
    }

    public void SetItemData(HyperLinkData data, int index)
    {
        _line = data;
        m_NewButton.RemoveAllButtonAction();
        m_NewButton.Interactable = data.linkType == LinkType.HyperLink;
        switch (data.linkType)
        {
            case LinkType.Text:
                ShowText(data.msgTex, isLink: false);
                m_NewMultipleLink.Close();
                break;
            case LinkType.HyperLink:
                var parts = HyperLinkMgr.SplitHyperLink(data.msgTex) ?? [data.msgTex, data.msgTex];
                data.url = parts[0];
                DebugExtend.LogI(data.msgTex, "TAG:msgTex");
                ShowText(parts[1], isLink: true);
                m_NewMultipleLink.Open();
                m_NewButton.ButtonAction(() => HyperLinkCallBack(data.url, index), isScale: false);
                break;
            case LinkType.Image:
                SetImage(data, index);
                break;
        }
    }

    private void ShowText(string? content, bool isLink)
    {
        (m_Image.Object.Active, m_NewText.Object.Active) = (false, true);
        m_NewText.Value = content;
        m_NewText.Bold = m_NewText.Italic = isLink;
        m_NewText.Color = isLink ? m_HyperColor : m_NewDefaultColor;
        textHeight = m_NewText.PreferredHeight + (isLink ? UnderlineRoom : 0);
        Transform.Size = Transform.Size with { Y = textHeight };
    }

    private void SetImage(HyperLinkData line, int index)
    {
        (m_Image.Object.Active, m_NewText.Object.Active) = (true, false);
        m_Image.Sprite = null;
        SpriteWWWUtil.GetWWWSprite(line.msgTex + index, ShowIfStillBound, line.msgTex).Forget();

        // The row may be showing another pop-up's line by the time the download ends.
        void ShowIfStillBound(Sprite sprite)
        {
            if (_line == line)
            {
                SetImageSize(sprite);
            }
        }
    }

    private void SetImageSize(Sprite sprite)
    {
        m_Image.Sprite = sprite;
        m_Image.Transform.Size = sprite.Size * MathF.Min(1, m_RectContentWidth / sprite.Size.X);
        Transform.Size = new Vector2(m_RectContentWidth, m_Image.Transform.Size.Y);
    }

    private void HyperLinkCallBack(string? url, int index)
    {
        RewardUtil.SendUserEventType(m_sEventType, true);
        Log.I("超链接 ***** {0} 点击的索引 ****** {1} *** 事件::: {2}", url, index, m_sEventType);
        HyperLinkMgr.OpenUrl(url);
    }
}
