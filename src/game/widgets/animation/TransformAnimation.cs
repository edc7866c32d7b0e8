using CFramework;

namespace Spades.Widgets;

/// <summary>Slides screens out of and into the UI root, and moves objects along quadratic Bézier curves.</summary>
public static class TransformAnimation
{
    /// <summary>Slides up (or down) by the root's height.</summary>
    public static Tween? UIVertAniOut(Node? ui, float time, bool isTop, Action? callBack) =>
        Slide(ui, null, new(0, Height(isTop), 0), time, callBack);

    /// <summary>Comes in from above (or below) to the middle.</summary>
    public static Tween? UIVertAniInto(Node? ui, float time, bool isTop, Action? callBack) =>
        Slide(ui, new(0, Height(isTop), 0), Vector3.Zero, time, callBack);

    /// <summary>Slides left (or right) by the root's width.</summary>
    public static Tween? UIHoriAniOut(Node? ui, float time, bool isLeft, Action? callBack) =>
        Slide(ui, null, new(Width(isLeft), 0, 0), time, callBack);

    /// <summary>Comes in from the left (or right) to the middle.</summary>
    public static Tween? UIHoriAniInto(Node? ui, float time, bool isLeft, Action? callBack) =>
        Slide(ui, new(Width(isLeft), 0, 0), Vector3.Zero, time, callBack);

    /// <summary>Moves along the curve from where the object is, through the pull of <paramref name="center"/>, to the end, in world space.</summary>
    public static Tween? DoBezierMove(Node? obj, Vector3 end, Vector3 center, float time) =>
        Bezier(obj, end, center, time, world: true);

    /// <summary>The same in the parent's space.</summary>
    public static Tween? DoLocalBezierMove(Node? obj, Vector3 end, Vector3 center, float time) =>
        Bezier(obj, end, center, time, world: false);

    private static float Height(bool isTop) => isTop ? UIManager.RootSize.Y : -UIManager.RootSize.Y;

    private static float Width(bool isLeft) => isLeft ? -UIManager.RootSize.X : UIManager.RootSize.X;

    private static Tween? Slide(Node? ui, Vector3? from, Vector3 to, float time, Action? callBack)
    {
        if (ui is null)
            return null;

        if (from is { } start)
            ui.LocalPosition = start;
        var slide = ui.LocalMoveTo(to, time);
        slide.Completed = () => FunHelper.SafeInvoke(callBack);
        return slide;
    }

    private static Tween? Bezier(Node? obj, Vector3 end, Vector3 center, float time, bool world)
    {
        if (obj is null)
            return null;

        var start = world ? obj.WorldPosition : obj.LocalPosition;
        var move = Tween.Float(0, 1, time, t =>
        {
            var at = UMath.BezierLerp(start, center, end, t);
            if (world)
                obj.WorldPosition = at;
            else
                obj.LocalPosition = at;
        });
        move.Owner = obj;
        return move;
    }
}
