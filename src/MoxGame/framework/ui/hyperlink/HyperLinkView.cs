namespace MoxGame.UI;

/// <summary>The pop-up window's text, link and picture rows: centred while short, scrolling when long.</summary>
public sealed class HyperLinkView : ViewBase
{
    /// <summary>The content height above which the list scrolls; a lower viewport scrolls sooner.</summary>
    public float ContentSize_Y = 800;

    private HyperLinkViewMgr? _rows;
    private float _anchoredForHeight;

    private ScrollView Scroll => field ??= Transform.Require<ScrollView>("ScrollView");

    /// <summary>Shows the lines; an empty list changes nothing.</summary>
    public void DORefreshMsg(List<HyperLinkData> hyperLinkDatas)
    {
        if (hyperLinkDatas.Count == 0)
        {
            return;
        }

        Object.Active = true;
        _rows ??= new HyperLinkViewMgr(Scroll.Content.Require("Item").Object.Hide(), Scroll.Content);
        _rows.RefreshItem(hyperLinkDatas);
        LayoutPass.Run();
        SetAnchors();
    }

    public void HideView(bool hideSelf)
    {
        Object.Active &= !hideSelf;
        _rows?.CloseView();
    }

    /// <summary>Fixes the content's height at that of all its rows' texts.</summary>
    public void SetContentSize()
    {
        Scroll.Content.GetComponent<SizeFitter>()?.Enabled = false;
        var height = 0f;
        foreach (var row in _rows?.HyperLinkItems ?? [])
        {
            height += row.textHeight;
            DebugExtend.LogI(height, "contentSize: height");
            DebugExtend.LogI(row.textHeight, "contentSize: textHeight");
        }

        Scroll.Content.Size = Scroll.Content.Size with { Y = height };
        DebugExtend.LogI(Scroll.Content.Size, "contentSize");
    }

    protected override void OnLateFrame()
    {
        // A picture that arrives late makes the list longer.
        if (_rows is not null && Scroll.Content.Size.Y != _anchoredForHeight)
        {
            SetAnchors();
        }
    }

    private void SetAnchors()
    {
        var content = Scroll.Content;
        DebugExtend.LogI(content.SizeDelta, "m_RectContent.sizeDelta:: ");
        _anchoredForHeight = content.Size.Y;
        var scrolls = _anchoredForHeight > MathF.Min(ContentSize_Y, Scroll.Viewport.Size.Y);
        Scroll.VerticalScrollbar?.Object.Active = scrolls;
        Scroll.StopMovement();
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, scrolls ? 1 : 0.5f);
        content.AnchoredPosition = Vector2.Zero;
    }
}
