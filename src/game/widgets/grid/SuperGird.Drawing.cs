namespace Spades.Widgets;

public partial class SuperGird<T>
{
    /// <summary>The child of the drawing parent that holds the outline.</summary>
    public const string LinesNodeName = "GridLines";

    /// <summary>
    /// Outlines every node that the owner wants drawn, in the parent's space, through the line material (the plain
    /// line colour without one). Drawn again on each call; nothing without nodes or an owner.
    /// </summary>
    public virtual void DrawGrid(Node parent, Material? lineMaterial)
    {
        if (_gridNodes is null || _dataCtrl is null)
            return;

        var holder = parent.Find(LinesNodeName) ?? new Node(LinesNodeName, parent);
        var lines = holder.GetOrAdd<Lines>();
        lines.RaycastTarget = false;
        lines.Material = lineMaterial;
        lines.Clear();
        foreach (var row in _gridNodes)
        {
            foreach (var node in row)
            {
                if (!_dataCtrl.NeedDrawGrid(node))
                    continue;

                node.UpdateBunods();
                lines.AddStrip([node.leup, node.reup, node.redow, node.ledow, node.leup]);
            }
        }
    }
}
