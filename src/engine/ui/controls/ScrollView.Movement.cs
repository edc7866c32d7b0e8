namespace Spades.Engine;

public partial class ScrollView
{
    private const float RubberStiffness = 0.55f;
    private const float SlowestSpeed = 1;
    private const float VelocityFollowRate = 10;

    private Rect viewBounds;
    private Rect contentBounds;
    private Rect lastViewBounds;
    private Rect lastContentBounds;
    private Vector2 lastPosition;

    /// <summary>
    /// Where the content stands between its ends, each axis from 0 to 1: 0 shows its left or bottom end, 1 its right
    /// or top end. A content no larger than the view reads 0, or 1 when it stands past the view's start.
    /// </summary>
    [NotSetting]
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <inheritdoc cref="NormalizedPosition"/>
    [NotSetting]
    public float HorizontalNormalizedPosition
    {
        get => NormalizedOn(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <inheritdoc cref="NormalizedPosition"/>
    [NotSetting]
    public float VerticalNormalizedPosition
    {
        get => NormalizedOn(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>Coasts, springs back from the ends, and reports a change; in unscaled time.</summary>
    protected override void OnLateUpdate()
    {
        if (!Content.IsAlive())
            return;

        UpdateBounds();
        var seconds = Time.UnscaledDelta;
        if (seconds <= 0)
            return;

        var offset = OffsetBackInside(Vector2.Zero);
        if (!IsDragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
            Coast(offset, seconds);

        if (IsDragging && Inertia)
        {
            var speed = (Content.AnchoredPosition - lastPosition) / seconds;
            Velocity = Vector2.Lerp(Velocity, speed, Math.Min(1, seconds * VelocityFollowRate));
        }

        if (viewBounds != lastViewBounds || contentBounds != lastContentBounds
            || Content.AnchoredPosition != lastPosition)
        {
            RememberPlacement();
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    private void Coast(Vector2 offset, float seconds)
    {
        var position = Content!.AnchoredPosition;
        var velocity = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            if (Movement == ScrollMovement.Elastic && offset[axis] != 0)
            {
                var speed = velocity[axis];
                position[axis] = SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, Elasticity, seconds);
                velocity[axis] = Math.Abs(speed) < SlowestSpeed ? 0 : speed;
            }
            else if (Inertia)
            {
                velocity[axis] *= MathF.Pow(DecelerationRate, seconds);
                if (Math.Abs(velocity[axis]) < SlowestSpeed)
                    velocity[axis] = 0;
                position[axis] += velocity[axis] * seconds;
            }
            else
            {
                velocity[axis] = 0;
            }
        }

        Velocity = velocity;
        if (Movement == ScrollMovement.Clamped)
            position += OffsetBackInside(position - Content.AnchoredPosition);

        MoveContentTo(position);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (!Content.IsAlive())
            return;

        UpdateBounds();
        var hidden = contentBounds.Size[axis] - viewBounds.Size[axis];
        var wantedMin = viewBounds.Min[axis] - (value * hidden);
        var position = Content.AnchoredPosition;
        var move = wantedMin - contentBounds.Min[axis];
        if (Math.Abs(move) <= 0.01f)
            return;

        position[axis] += move;
        var velocity = Velocity;
        velocity[axis] = 0;
        Velocity = velocity;
        MoveContentTo(position, force: true);
        UpdateBounds();
    }

    private float NormalizedOn(int axis)
    {
        UpdateBounds();
        var hidden = contentBounds.Size[axis] - viewBounds.Size[axis];
        if (hidden <= 0)
            return viewBounds.Min[axis] > contentBounds.Min[axis] ? 1 : 0;

        return (viewBounds.Min[axis] - contentBounds.Min[axis]) / hidden;
    }

    /// <summary>Moves the content on the axes that scroll.</summary>
    private void MoveContentTo(Vector2 position, bool force = false)
    {
        var content = Content!;
        var now = content.AnchoredPosition;
        if (!force)
            position = new(Horizontal ? position.X : now.X, Vertical ? position.Y : now.Y);

        content.AnchoredPosition = position;
    }

    /// <summary>
    /// The move that would bring the content, moved by <paramref name="delta"/>, back inside the ends on the axes that
    /// scroll. Zero when it may go anywhere.
    /// </summary>
    private Vector2 OffsetBackInside(Vector2 delta)
    {
        if (Movement == ScrollMovement.Unrestricted)
            return Vector2.Zero;

        var (min, max) = (contentBounds.Min + delta, contentBounds.Max + delta);
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (min.X > viewBounds.Left)
                offset.X = viewBounds.Left - min.X;
            else if (max.X < viewBounds.Right)
                offset.X = viewBounds.Right - max.X;
        }

        if (Vertical)
        {
            if (max.Y < viewBounds.Top)
                offset.Y = viewBounds.Top - max.Y;
            else if (min.Y > viewBounds.Bottom)
                offset.Y = viewBounds.Bottom - min.Y;
        }

        return offset;
    }

    /// <summary>
    /// The view's rectangle, and the content's as the view sees it. A content smaller than the view counts as the
    /// view's size, held at its pivot, so that it rests at its pivot's side.
    /// </summary>
    private void UpdateBounds()
    {
        var view = ViewNode;
        viewBounds = view.Rect;
        if (!Content.IsAlive())
        {
            contentBounds = viewBounds;
            return;
        }

        var rect = Content.Rect;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        ReadOnlySpan<Vector2> corners = [rect.Min, new(rect.Right, rect.Bottom), new(rect.Left, rect.Top), rect.Max];
        foreach (var corner in corners)
        {
            var seen = view.ToLocal(Content.ToWorld(corner.XY0)).XY;
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
        }

        var size = max - min;
        var excess = viewBounds.Size - size;
        var pivot = Content.Pivot;
        for (var axis = 0; axis < 2; axis++)
        {
            if (excess[axis] <= 0)
                continue;

            min[axis] -= excess[axis] * pivot[axis];
            size[axis] = viewBounds.Size[axis];
        }

        contentBounds = new(min, size);
    }

    private void RememberPlacement()
    {
        (lastViewBounds, lastContentBounds) = (viewBounds, contentBounds);
        lastPosition = Content.IsAlive() ? Content.AnchoredPosition : Vector2.Zero;
    }

    /// <summary>
    /// How far content pulled <paramref name="overstretch"/> past an end is seen to go: less, the further.
    /// </summary>
    private static float RubberDelta(float overstretch, float viewSize) =>
        viewSize <= 0 ? 0
        : (1 - (1 / ((Math.Abs(overstretch) * RubberStiffness / viewSize) + 1))) * viewSize * Math.Sign(overstretch);

    /// <summary>A critically damped spring towards a target, which neither overshoots nor stops short.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float seconds)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2 / smoothTime;
        var x = omega * seconds;
        var decay = 1 / (1 + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * seconds;
        velocity = (velocity - (omega * temp)) * decay;
        var result = target + ((change + temp) * decay);

        // Never past the target.
        if ((target - current > 0) == (result > target))
        {
            result = target;
            velocity = 0;
        }

        return result;
    }
}
