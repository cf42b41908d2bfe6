namespace MoxGame.Engine;

/// <summary>Places the children in cells of one size, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>Cells to a row; 0 for as many as fit.</summary>
    public int Columns { get; set; }

    /// <summary>Whether a short last row lies across as the children's alignment says, rather than from the left.</summary>
    public bool AlignLastRow { get; set; }

    private Vector2 Pitch => CellSize + Spacing;

    private protected override float Measure(List<Transform> children, int axis) => Extent(children.Count)[axis];

    private protected override void Plan(List<Transform> children)
    {
        var columns = ColumnsFor(children.Count);
        var start = (Room - Extent(children.Count)) * Lead;
        var lastRow = (children.Count - 1) / columns;
        var shortBy = AlignLastRow ? (lastRow + 1) * columns - children.Count : 0;
        for (var i = 0; i < children.Count; i++)
        {
            var indent = i / columns == lastRow ? shortBy * Pitch.X * Lead.X : 0;
            Place(children[i], start + new Vector2(indent, 0) + new Vector2(i % columns, i / columns) * Pitch, CellSize);
        }
    }

    private int ColumnsFor(int count) =>
        Math.Max(1, Math.Min(count, Columns > 0 ? Columns : (int)((Room.X + Spacing.X + 0.01f) / Pitch.X)));

    private Vector2 Extent(int count)
    {
        var columns = ColumnsFor(count);
        return count == 0 ? default : new Vector2(columns, (count + columns - 1) / columns) * Pitch - Spacing;
    }
}
