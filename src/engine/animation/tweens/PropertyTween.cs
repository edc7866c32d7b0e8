/*
 * Moves one property of a target towards an end value, with each kind of value packed into a
 * Vector4 so that one interpolation serves them all. The first Update calls Begin, which reads the
 * start value and settles the end; that and later updates write a blend of the two, and the last
 * writes the end itself. Read and Write must agree on the packing: single numbers are taken from
 * X, sizes from X and Y, colours from all four.
 */
namespace Spades.Engine;

/// <summary>The properties of nodes and components that tweens change.</summary>
internal enum TweenProperty
{
    LocalPosition,
    WorldPosition,
    LocalAngles,
    WorldAngles,
    LocalScale,
    Size,
    GroupAlpha,
    GraphicAlpha,
    GraphicColor,
    Fill,
}

/// <summary>Changes one property of a node or component, or one axis of it, from its value at the start.</summary>
internal sealed class PropertyTween : Tween
{
    private const int AllAxes = -1;

    private readonly TweenProperty property;
    private readonly int axis;
    private readonly RotationPath path;
    private Vector4 from;
    /// <summary>
    /// The end as asked for until Begin runs, then the end for every axis, with angles measured
    /// from the start.
    /// </summary>
    private Vector4 to;
    private bool isStarted;

    /// <param name="axis">The one axis that changes, or -1 for all.</param>
    public PropertyTween(
        EngineObject target, TweenProperty property, Vector4 to, float duration, int axis = AllAxes,
        RotationPath path = RotationPath.Shortest)
        : base(duration, target)
    {
        this.property = property;
        this.to = to;
        this.axis = axis;
        this.path = path;
    }

    private protected override void Update(double time, bool isLast)
    {
        if (!isStarted)
        {
            isStarted = true;
            Begin();
        }

        // Writes the end without blending, so rounding can't leave the target short of it, and a
        // duration of zero never reaches the division below.
        if (isLast || Duration <= 0)
        {
            Write(to);
            return;
        }

        // Vector4.Lerp doesn't clamp, so a curve that overshoots carries the value past its end.
        Write(Vector4.Lerp(from, to, Shape((float)(time / Duration))));
    }

    private void Begin()
    {
        from = Read();
        var end = axis == AllAxes ? to : WithAxis(from, to);
        // The end becomes the start plus the turn between them. From 350 to 10, a turn of 20 gives
        // an end of 370, so the blend goes forward through 360 instead of back through 180. The
        // end that is written may thus lie beyond a full turn.
        if (property is TweenProperty.LocalAngles or TweenProperty.WorldAngles && path == RotationPath.Shortest)
        {
            end = new(
                from.X + Angles.Between(from.X, end.X),
                from.Y + Angles.Between(from.Y, end.Y),
                from.Z + Angles.Between(from.Z, end.Z),
                0);
        }

        to = end;
    }

    /// <summary>
    /// Both vectors are copies, so the caller's stay as they were. The axis must be a real index
    /// here, not AllAxes.
    /// </summary>
    private Vector4 WithAxis(Vector4 value, Vector4 source)
    {
        value[axis] = source[axis];
        return value;
    }

    private Vector4 Read() => property switch
    {
        TweenProperty.LocalPosition => new(Node.LocalPosition, 0),
        TweenProperty.WorldPosition => new(Node.WorldPosition, 0),
        TweenProperty.LocalAngles => new(Node.LocalAngles, 0),
        TweenProperty.WorldAngles => new(Node.WorldAngles, 0),
        TweenProperty.LocalScale => new(Node.LocalScale, 0),
        TweenProperty.Size => new(Node.Size, 0, 0),
        TweenProperty.GroupAlpha => new(((FadeGroup)Target!).Alpha),
        TweenProperty.GraphicAlpha => new(Graphic.Color.A),
        TweenProperty.GraphicColor => ToVector(Graphic.Color),
        TweenProperty.Fill => new(((Image)Target!).FillAmount),
        _ => default,
    };

    private void Write(Vector4 value)
    {
        // The other axes are read afresh at each step, so a tween of x and another of y can run on
        // one node without undoing each other's changes.
        if (axis != AllAxes)
            value = WithAxis(Read(), value);

        switch (property)
        {
            case TweenProperty.LocalPosition: Node.LocalPosition = Xyz(value); break;
            case TweenProperty.WorldPosition: Node.WorldPosition = Xyz(value); break;
            case TweenProperty.LocalAngles: Node.LocalAngles = Xyz(value); break;
            case TweenProperty.WorldAngles: Node.WorldAngles = Xyz(value); break;
            case TweenProperty.LocalScale: Node.LocalScale = Xyz(value); break;
            case TweenProperty.Size: Node.Size = new(value.X, value.Y); break;
            case TweenProperty.GroupAlpha: ((FadeGroup)Target!).Alpha = value.X; break;
            case TweenProperty.GraphicAlpha: Graphic.Color = Graphic.Color with { A = value.X }; break;
            case TweenProperty.GraphicColor: Graphic.Color = new(value.X, value.Y, value.Z, value.W); break;
            case TweenProperty.Fill: ((Image)Target!).FillAmount = value.X; break;
        }
    }

    /// <summary>
    /// The casts hold only if the property suits the target's type; a mismatch throws at the first
    /// update, not in the constructor.
    /// </summary>
    private Node Node => (Node)Target!;

    private Graphic Graphic => (Graphic)Target!;

    private static Vector3 Xyz(Vector4 value) => new(value.X, value.Y, value.Z);

    private static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);
}
