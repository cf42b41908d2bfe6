namespace MoxGame.Engine;

/// <summary>Keeps its object in drawing order among the siblings that have a group of the same layer.</summary>
public sealed class SortingGroup : Component
{
    public string LayerName { get; private set; } = "Default";

    /// <summary>Higher orders lie on top; among equals, the one placed last.</summary>
    public int Order { get; private set; }

    /// <summary>Moves the object behind the first sibling of a higher order, or else to the front.</summary>
    public void Place(string layerName, int order)
    {
        (LayerName, Order) = (layerName, order);
        Transform.BringToFront();
        if (Transform.Parent?.Children.FirstOrDefault(LiesAbove) is { } above)
        {
            Transform.SiblingIndex = above.SiblingIndex;
        }
    }

    private bool LiesAbove(Transform sibling) =>
        sibling.GetComponent<SortingGroup>() is { } other && other.LayerName == LayerName && other.Order > Order;
}
