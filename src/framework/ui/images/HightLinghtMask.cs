namespace CFramework;

/// <summary>
/// A dark overlay over its rectangle with rectangular holes where given nodes are, as for a tutorial step. It builds
/// its triangles again only after a hole moved, came or went. Clicks on the holes still land on the overlay.
/// </summary>
public sealed class HightLinghtMask : Image
{
    /// <summary>The first hole.</summary>
    public Node? Mask;

    /// <summary>Further holes, in order.</summary>
    public Node[]? OtherMasks;

    /// <summary>A texture centre; the mesh does not use it.</summary>
    public Vector2 uvCenter = new(0.5f, 0.5f);

    /// <summary>The holes that the present triangles were built for, in this node's space.</summary>
    [NotSetting]
    public List<Rect> renderRects = [];

    /// <summary>The holes found in this frame.</summary>
    [NotSetting]
    public List<Rect> renderRectsCache = [];

    /// <summary>Looks at the holes and rebuilds the triangles when they differ from those built for.</summary>
    public void DoUpdate()
    {
        UpdateRenderRectCache();
        if (IsBuiltFor(renderRectsCache))
            return;

        renderRects = [.. renderRectsCache];
        SetVerticesDirty();
    }

    public void UpdateRenderRectCache()
    {
        renderRectsCache.Clear();
        if (Mask.IsAlive() && Mask.IsActiveInTree)
            renderRectsCache.Add(ToLocalRect(Mask));

        foreach (var hole in OtherMasks ?? [])
        {
            if (hole.IsAlive() && hole.IsActiveInTree)
                renderRectsCache.Add(ToLocalRect(hole));
        }
    }

    /// <summary>A hole's rectangle in this node's space: its own size, about its place.</summary>
    public Rect ToLocalRect(Node rectTrans)
    {
        var centre = rectTrans.WorldPosition.ToLocalPos(Node).XY;
        var size = rectTrans.Size;
        return new(centre - (size / 2), size);
    }

    /// <summary>The overlay less its holes, as rectangles that do not overlap.</summary>
    public List<Rect> GetSplitRects()
    {
        var pieces = new List<Rect> { Node.Rect };
        for (var i = 0; i < pieces.Count; i++)
        {
            var hole = renderRects.FindIndex(pieces[i].Overlaps);
            if (hole < 0)
                continue;

            var piece = pieces[i];
            pieces.RemoveAt(i);
            piece.SplitByRect(renderRects[hole], pieces);

            // The pieces behind it are checked in their turn; those before it overlap no hole.
            i = -1;
        }

        return pieces;
    }

    /// <summary>A point's texture coordinate over a rectangle of a size centred on the origin.</summary>
    public Vector2 GetPointUV(Vector2 pos, Vector2 size) =>
        new((pos.X + (size.X / 2)) / size.X, (pos.Y + (size.Y / 2)) / size.Y);

    protected override void OnLateUpdate() => DoUpdate();

    // A still overlay pays for this comparison only.
    private bool IsBuiltFor(List<Rect> holes)
    {
        if (holes.Count != renderRects.Count)
            return false;

        foreach (var hole in holes)
        {
            if (!renderRects.Contains(hole))
                return false;
        }

        return true;
    }

    protected override void OnPopulateMesh(Mesh mesh)
    {
        if (renderRects.Count == 0)
        {
            base.OnPopulateMesh(mesh);
            return;
        }

        mesh.Clear();
        var size = Node.Size;
        foreach (var piece in GetSplitRects())
        {
            var first = mesh.VertexCount;
            foreach (var corner in (ReadOnlySpan<Vector2>)[piece.Min, new(piece.Left, piece.Top), piece.Max,
                new(piece.Right, piece.Bottom)])
            {
                mesh.AddVertex(corner.XY0, Color, GetPointUV(corner, size));
            }

            mesh.AddTriangle(first, first + 1, first + 2);
            mesh.AddTriangle(first + 2, first + 3, first);
        }
    }
}
