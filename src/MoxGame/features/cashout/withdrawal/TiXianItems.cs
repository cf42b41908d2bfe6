namespace MoxGame;

/// <summary>One row of the withdrawal grid.</summary>
public sealed class TiXianItems : Component
{
    public readonly List<TiXianBtnItem> m_TIXianBtnItems = [];

    /// <summary>The template of a button.</summary>
    public SceneObject? m_Item;

    /// <summary>Shows the row with all its buttons put away.</summary>
    public void ShowEmpty()
    {
        foreach (var child in Transform.Children)
        {
            child.Object.Hide();
        }

        Object.Show();
    }

    /// <summary>A button that is not showing an option.</summary>
    public TiXianBtnItem GetTiXianItem()
    {
        if (m_TIXianBtnItems.Find(button => !button.Object.Active) is { } idle)
        {
            return idle;
        }

        var template = m_Item ?? throw new InvalidOperationException("The row has not been given its template.");
        var made = template.Clone(Transform).Get<TiXianBtnItem>();
        m_TIXianBtnItems.Add(made);
        return made;
    }
}
