namespace Spades.Widgets;

/// <summary>One cell of a virtual grid: where it stands, which pool place it holds and which data cell it shows.</summary>
public class GridNode
{
    /// <summary>Centre of the cell.</summary>
    public Vector3 pos;

    /// <summary>Column of the node in the pool.</summary>
    public int horiPosIndex;

    /// <summary>Row of the node in the pool.</summary>
    public int vertPosIndex;

    public int dataIndex;
    public float width;
    public float height;

    /// <summary>Corners, valid after <see cref="UpdateBunods"/>.</summary>
    public Vector3 leup;
    public Vector3 reup;
    public Vector3 ledow;
    public Vector3 redow;

    /// <summary>Sets the four corners from the centre and the size.</summary>
    public void UpdateBunods()
    {
        var (halfWidth, halfHeight) = (width / 2, height / 2);
        leup = new(pos.X - halfWidth, pos.Y + halfHeight, pos.Z);
        reup = new(pos.X + halfWidth, pos.Y + halfHeight, pos.Z);
        ledow = new(pos.X - halfWidth, pos.Y - halfHeight, pos.Z);
        redow = new(pos.X + halfWidth, pos.Y - halfHeight, pos.Z);
    }
}
