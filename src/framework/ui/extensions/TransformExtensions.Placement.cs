namespace CFramework;

public static partial class TransformExtensions
{
    /// <summary>Replaces one axis of the world position.</summary>
    /// <exception cref="IndexOutOfRangeException">The axis is not X, Y or Z.</exception>
    public static Node? SetPositionAxis(this Node? t, Axis dir, float value)
    {
        if (t.IsAlive())
            t.WorldPosition = WithAxis(t.WorldPosition, dir, value);

        return t;
    }

    /// <inheritdoc cref="SetPositionAxis"/>
    public static Node? SetLocalPositionAxis(this Node? t, Axis dir, float value)
    {
        if (t.IsAlive())
            t.LocalPosition = WithAxis(t.LocalPosition, dir, value);

        return t;
    }

    /// <summary>Replaces one Euler angle, in degrees, of the world rotation.</summary>
    /// <exception cref="IndexOutOfRangeException">The axis is not X, Y or Z.</exception>
    public static Node? SetRotationAxis(this Node? t, Axis dir, float value)
    {
        if (t.IsAlive())
            t.WorldAngles = WithAxis(t.WorldAngles, dir, value);

        return t;
    }

    /// <inheritdoc cref="SetRotationAxis"/>
    public static Node? SetLocalRotationAxis(this Node? t, Axis dir, float value)
    {
        if (t.IsAlive())
            t.LocalAngles = WithAxis(t.LocalAngles, dir, value);

        return t;
    }

    /// <summary>Replaces one axis of the local scale.</summary>
    /// <exception cref="IndexOutOfRangeException">The axis is not X, Y or Z.</exception>
    public static Node? SetScaleAxis(this Node? t, Axis dir, float value)
    {
        if (t.IsAlive())
            t.LocalScale = WithAxis(t.LocalScale, dir, value);

        return t;
    }

    public static void SetPosition(this Node t, Vector3 pos, bool isLocal)
    {
        if (isLocal)
            t.LocalPosition = pos;
        else
            t.WorldPosition = pos;
    }

    public static Vector3 GetPosition(this Node t, bool isLocal) => isLocal ? t.LocalPosition : t.WorldPosition;

    /// <summary>Sets the Euler angles in degrees, local or world.</summary>
    public static void SetRotaion(this Node t, Vector3 value, bool isLocal)
    {
        if (isLocal)
            t.LocalAngles = value;
        else
            t.WorldAngles = value;
    }

    public static Vector3 GetRotaion(this Node t, bool isLocal) => isLocal ? t.LocalAngles : t.WorldAngles;

    private static Vector3 WithAxis(Vector3 vector, Axis dir, float value)
    {
        if (dir is not (Axis.X or Axis.Y or Axis.Z))
            throw new IndexOutOfRangeException($"Axis {dir} is not a component of a vector.");

        vector[(int)dir] = value;
        return vector;
    }
}
