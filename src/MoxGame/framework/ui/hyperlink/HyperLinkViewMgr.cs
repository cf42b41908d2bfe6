/*
 * Turns link data into rows cloned from a template and keeps the rows for reuse. RefreshItem
 * splits a multi-line link into one entry per line, hides all rows, then shows and fills one row
 * per entry, cloning more when the pool is too short. Entry i is shown by row i, so an index into
 * the data is also an index into the rows.
 */
namespace MoxGame.UI;

/// <summary>Makes and reuses the rows of a <see cref="HyperLinkView"/>.</summary>
public sealed class HyperLinkViewMgr
{
    private readonly List<HyperLinkData> m_HyperLinkDatas = [];
    private readonly List<HyperLinkItem> m_hyperLinkItems = [];
    private readonly SceneObject _rowTemplate;
    private readonly Transform m_RectContent;

    public HyperLinkViewMgr(SceneObject item, Transform parent)
    {
        (_rowTemplate, m_RectContent) = (item, parent);
        Log.I("初始化");
    }

    /// <summary>The number of rows in use.</summary>
    public int totalCount => m_HyperLinkDatas.Count;

    /// <summary>Every row made so far, in use or not.</summary>
    public IReadOnlyList<HyperLinkItem> HyperLinkItems => m_hyperLinkItems;

    /// <summary>
    /// An index outside the current entries, negative ones included, gives null instead of an
    /// exception.
    /// </summary>
    public HyperLinkData? GetItemData(int index) => m_HyperLinkDatas.ElementAtOrDefault(index);

    public void RefreshItem(List<HyperLinkData> lines)
    {
        m_HyperLinkDatas.Clear();
        m_HyperLinkDatas.AddRange(lines.SelectMany(Expand));
        // Going from five entries to three leaves rows 3 and 4 hidden, since the loop reactivates
        // just rows 0 to 2.
        CloseView();
        for (var i = 0; i < totalCount; i++)
        {
            var row = i < m_hyperLinkItems.Count ? m_hyperLinkItems[i] : GeneratorItem();
            row.Object.Active = true;
            row.SetItemData(m_HyperLinkDatas[i], i);
        }
    }

    /// <summary>
    /// Leaves the data in place, so totalCount and GetItemData answer as before.
    /// </summary>
    public void CloseView() => m_hyperLinkItems.ForEach(row => row.Object.Active = false);

    /// <summary>A link line may hold several links and plain texts, one to a line.</summary>
    private static IEnumerable<HyperLinkData> Expand(HyperLinkData line) =>
        line.linkType == LinkType.HyperLink && HyperLinkMgr.HasAddress(line.msgTex)
            ? line.msgTex.Split('\n').Select(piece => new HyperLinkData
            {
                linkType = HyperLinkMgr.HasAddress(piece) ? LinkType.HyperLink : LinkType.Text,
                msgTex = piece,
            })
            : [line];

    private HyperLinkItem GeneratorItem()
    {
        var row = _rowTemplate.Clone(m_RectContent).Require<HyperLinkItem>();
        row.InitData(m_RectContent.Size.X);
        m_hyperLinkItems.Add(row);
        return row;
    }
}
