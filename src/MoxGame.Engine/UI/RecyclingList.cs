namespace MoxGame.Engine;

/// <summary>
/// Fills the scroll view on its object from the top with rows of any height. Only the rows in view have objects, which
/// are used again for other rows.
/// </summary>
public sealed class RecyclingList : LayoutController
{
    // Rows are made a little before they come into view, since the view moves after the layout pass.
    private const float Margin = 200;

    private static readonly Vector2 Top = Alignment.Top.ToPivot();

    private readonly List<SceneObject> _spare = [];
    private Row[] _rows = [];
    private Func<RecyclingList, int, SceneObject?>? _provider;

    /// <summary>The objects that rows are copied from; <see cref="Init"/> hides them.</summary>
    public SceneObject[] Templates { get; set; } = [];

    public float Spacing { get; set; }

    public bool IsInitialized => _provider is not null;

    private ScrollView View => field ??= Object.Require<ScrollView>();

    /// <summary>Starts the list anew, at its top.</summary>
    /// <param name="count">The number of rows.</param>
    /// <param name="provider">Fills a <see cref="NewItem"/> for a row coming into view; nothing skips it.</param>
    public void Init(int count, Func<RecyclingList, int, SceneObject?> provider)
    {
        ReleaseAll();
        Array.ForEach(Templates, static template => template.Active = false);
        _provider = provider;
        _rows = new Row[count];
        Array.Fill(_rows, new Row { Height = Templates.Max(template => template.Transform.Size.Y) + Spacing });

        var content = View.Content;
        content.AnchorMin = content.AnchorMin with { Y = 1 };
        content.AnchorMax = content.AnchorMax with { Y = 1 };
        content.Pivot = content.Pivot with { Y = 1 };
        content.AnchoredPosition = content.AnchoredPosition with { Y = 0 };
        View.StopMovement();
        Apply();
    }

    /// <summary>An active copy of the named template, which may have shown another row before.</summary>
    public SceneObject NewItem(string templateName)
    {
        var item = _spare.Find(spare => spare.Name == templateName)
            ?? Array.Find(Templates, template => template.Name == templateName)?.Clone(View.Content)
            ?? throw new ArgumentException($"\"{Object.Path}\" has no row template \"{templateName}\".");
        _spare.Remove(item);
        item.Active = true;
        return item;
    }

    /// <summary>The object of a row, while it is in view.</summary>
    public SceneObject? ShownItem(int index) => index >= 0 && index < _rows.Length ? _rows[index].Item : null;

    /// <summary>Asks the provider again for every row in view.</summary>
    public void RefreshShownItems()
    {
        ReleaseAll();
        Apply();
    }

    internal override bool Apply()
    {
        if (_provider is null)
        {
            return false;
        }

        var content = View.Content;
        var from = content.AnchoredPosition.Y - Margin;
        var to = from + View.Viewport.Size.Y + 2 * Margin;
        var (depth, changed) = (0f, false);
        for (var i = 0; i < _rows.Length; i++)
        {
            ref var row = ref _rows[i];
            if (depth + row.Height < from || depth > to)
            {
                Release(ref row);
            }
            else
            {
                changed |= !row.IsInView;
                Show(ref row, i, depth);
            }

            depth += row.Height;
        }

        content.SizeDelta = content.SizeDelta with { Y = MathF.Max(0, depth - Spacing) };
        return changed;
    }

    private void Show(ref Row row, int index, float depth)
    {
        if (!row.IsInView)
        {
            row.IsInView = true;
            row.Item = Provide(index);
        }

        row.Height = 0;
        if (row.Item?.Transform is { } item)
        {
            var size = item.Size;
            (item.AnchorMin, item.AnchorMax, item.Pivot) = (Top, Top, Top);
            (item.SizeDelta, item.AnchoredPosition) = (size, new Vector2(0, -depth));
            row.Height = size.Y > 0 ? size.Y + Spacing : 0;
        }
    }

    private SceneObject? Provide(int index)
    {
        try
        {
            return _provider?.Invoke(this, index);
        }
        catch (Exception error)
        {
            Logger.Exception(error);
            return null;
        }
    }

    private void ReleaseAll()
    {
        foreach (ref var row in _rows.AsSpan())
        {
            Release(ref row);
        }
    }

    private void Release(ref Row row)
    {
        if (row.Item is { } item)
        {
            item.Active = false;
            _spare.Add(item);
        }

        row = new Row { Height = row.Height };
    }

    /// <summary>The height includes the spacing, and is a guess until the row has been in view.</summary>
    private record struct Row(float Height, bool IsInView, SceneObject? Item);
}
