namespace MoxGame;

/// <summary>Knows the nodes below it, and hands out the free ones.</summary>
public sealed class NodeMgr : Component
{
    public Node[] nodes { get; private set; } = [];

    /// <summary>The nodes that are handed out.</summary>
    public int findCount => nodes.Count(static node => !node.isNull);

    public int animalsNum { get; private set; }

    /// <summary>Takes the first free node, if there is one.</summary>
    public Transform? GetNodeTarget()
    {
        if (Array.Find(nodes, static node => node.isNull) is not { } free)
        {
            Log.E("超出数量限制");
            return null;
        }

        free.isNull = false;
        return free.nodePos;
    }

    public void ResetNode(Transform currentPos) => Array.Find(nodes, node => node.nodePos == currentPos)?.isNull = true;

    public void CalculationAnimalNum(string Operator) => animalsNum += Operator switch
    {
        "+" => 1,
        "-" => -1,
        _ => 0,
    };

    protected override void OnWake() => nodes = Object.GetComponentsInChildren<Node>();
}
