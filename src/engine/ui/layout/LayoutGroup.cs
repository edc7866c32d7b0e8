namespace Spades.Engine;

/// <summary>
/// Places the active children of its node inside the node's rectangle, by their rectangles as they are before any
/// turn or scale. It lays them out again in the frame's layout step after children come, go, change places or size,
/// or the rectangle or a setting changes; and at once on <see cref="Rebuild"/>.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<Node> arranged = [];
    private readonly List<Vector2> arrangedSizes = [];
    private bool isStale = true;

    /// <summary>The room kept free inside each edge of the rectangle.</summary>
    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children sit together when they take less room than there is.</summary>
    public TextAlignment ChildAlignment
    {
        get;
        set => Change(ref field, value);
    } = TextAlignment.TopLeft;

    /// <summary>Whether the rectangle grows or shrinks, in the direction in which children are added, to fit them.</summary>
    public bool ResizeToContent
    {
        get;
        set => Change(ref field, value);
    }

    internal bool IsDue => isStale || ChildrenChangedSize();

    internal int Depth
    {
        get
        {
            var depth = 0;
            for (var at = Node.Parent; at is not null; at = at.Parent)
                depth++;

            return depth;
        }
    }

    /// <summary>Lays out this branch now: the groups below first, then this one.</summary>
    public void Rebuild()
    {
        foreach (var group in Node.GetAllBelow<LayoutGroup>().AsEnumerable().Reverse())
        {
            if (group.IsRunning)
                group.ArrangeNow();
        }

        if (!IsRunning)
            ArrangeNow();
    }

    internal void ArrangeNow()
    {
        isStale = false;
        arranged.Clear();
        foreach (var child in Node.Children)
        {
            if (child.Active && !child.IsDoomed)
                arranged.Add(child);
        }

        try
        {
            Arrange(arranged);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }

        arrangedSizes.Clear();
        foreach (var child in arranged)
            arrangedSizes.Add(child.Size);
    }

    /// <summary>Places the children, in order, inside <see cref="Inner"/>.</summary>
    private protected abstract void Arrange(IReadOnlyList<Node> children);

    /// <summary>The rectangle less the padding, in the node's own space.</summary>
    private protected Rect Inner
    {
        get
        {
            var rect = Node.Rect;
            return Rect.FromCorners(
                rect.Min + new Vector2(Padding.Left, Padding.Bottom),
                rect.Max - new Vector2(Padding.Right, Padding.Top));
        }
    }

    /// <summary>Moves a child so that its rectangle's lower left corner is at a point of this node's space.</summary>
    private protected static void Place(Node child, Vector2 lowerLeft)
    {
        var position = lowerLeft + (child.Pivot * child.Size);
        child.LocalPosition = new(position, child.LocalPosition.Z);
    }

    /// <summary>Where a block of that size starts, along one axis, for an alignment of 0 (start), 1 or 2 (end).</summary>
    private protected static float Align(float start, float room, float size, int alignment) =>
        start + ((room - size) * alignment / 2);

    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        isStale = true;
    }

    protected override void OnEnable()
    {
        isStale = true;
        Stage.Current.Layouts.Add(this);
    }

    protected override void OnDisable() => Stage.Current.Layouts.Remove(this);

    protected override void OnChildrenChanged() => isStale = true;

    protected override void OnSizeChanged() => isStale = true;

    private bool ChildrenChangedSize()
    {
        // Counted loops: this runs every frame and must not allocate.
        var index = 0;
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.Active || child.IsDoomed)
                continue;
            if (index >= arranged.Count || arranged[index] != child || arrangedSizes[index] != child.Size)
                return true;

            index++;
        }

        return index != arranged.Count;
    }
}
