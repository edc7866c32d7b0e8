namespace Spades.Engine;

/// <summary>
/// Tweens of a node's placement and rectangle. Each starts from the value the node has when it begins.
/// </summary>
public static class NodeTweens
{
    extension(Node node)
    {
        /// <summary>Moves the node's pivot to a point in the world.</summary>
        public Tween MoveTo(Vector3 to, float duration) => Make(node, TweenProperty.WorldPosition, to, duration);

        public Tween MoveXTo(float x, float duration) => MakeAxis(node, TweenProperty.WorldPosition, 0, x, duration);

        public Tween MoveYTo(float y, float duration) => MakeAxis(node, TweenProperty.WorldPosition, 1, y, duration);

        public Tween MoveZTo(float z, float duration) => MakeAxis(node, TweenProperty.WorldPosition, 2, z, duration);

        /// <summary>Moves the node to a place relative to its parent.</summary>
        public Tween LocalMoveTo(Vector3 to, float duration) => Make(node, TweenProperty.LocalPosition, to, duration);

        public Tween LocalMoveXTo(float x, float duration) =>
            MakeAxis(node, TweenProperty.LocalPosition, 0, x, duration);

        public Tween LocalMoveYTo(float y, float duration) =>
            MakeAxis(node, TweenProperty.LocalPosition, 1, y, duration);

        public Tween LocalMoveZTo(float z, float duration) =>
            MakeAxis(node, TweenProperty.LocalPosition, 2, z, duration);

        /// <summary>Turns the node to angles in the world, in degrees.</summary>
        public Tween RotateTo(Vector3 angles, float duration, RotationPath path = RotationPath.Shortest) =>
            new PropertyTween(node, TweenProperty.WorldAngles, new(angles, 0), duration, path: path);

        /// <summary>Turns the node to angles relative to its parent, in degrees.</summary>
        public Tween LocalRotateTo(Vector3 angles, float duration, RotationPath path = RotationPath.Shortest) =>
            new PropertyTween(node, TweenProperty.LocalAngles, new(angles, 0), duration, path: path);

        public Tween ScaleTo(Vector3 scale, float duration) => Make(node, TweenProperty.LocalScale, scale, duration);

        /// <summary>Scales the node evenly on every axis.</summary>
        public Tween ScaleTo(float scale, float duration) => node.ScaleTo(new Vector3(scale), duration);

        /// <summary>Changes the rectangle's size, keeping its anchors.</summary>
        public Tween SizeTo(Vector2 size, float duration) => Make(node, TweenProperty.Size, size.XY0, duration);

        /// <summary>Kills the tweens of this node and those it owns.</summary>
        /// <returns>How many it killed.</returns>
        public int KillTweens(bool complete = false) => Tween.KillOf(node, complete);
    }

    private static PropertyTween Make(Node node, TweenProperty property, Vector3 to, float duration) =>
        new(node, property, new(to, 0), duration);

    private static PropertyTween MakeAxis(Node node, TweenProperty property, int axis, float to, float duration)
    {
        var end = Vector4.Zero;
        end[axis] = to;
        return new(node, property, end, duration, axis);
    }
}
