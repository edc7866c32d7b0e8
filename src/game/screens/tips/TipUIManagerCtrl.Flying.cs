/*
 * Moves copies of template nodes across the tip layer, either in flights between two points or as
 * texts and icons that rise and vanish. The MultipleFlyObj overloads pack their arguments into a
 * MultipleFlyData for the one that does the work, which times the launches in a tween sequence;
 * Launch then makes each copy and DoFlyObjFly moves it. The ShowFly methods make one copy, fill it
 * in and hand it to Rise, which moves and destroys it. Steps run over later frames, so callbacks
 * check again that their nodes are alive.
 */
using CFramework;

namespace Spades.Screens;

public sealed partial class TipUIManagerCtrl
{
    private const float RiseHeight = 80;
    private const float FadeTime = 0.3f;
    /// <summary>
    /// Delay in seconds; with FadeTime the fade-out ends at 1.2 + 0.3 = 1.5, together with the rise
    /// of ShowFlyIconText.
    /// </summary>
    private const float FadeOutAt = 1.2f;

    public void MultipleFlyObj(FlyObjType type, Vector3 start, Vector3 end, int count, Action? finish) =>
        MultipleFlyObj(new MultipleFlyData { objType = type, startPos = start, endPos = end, count = count, finish = finish });

    /// <summary>
    /// Differs from the overload above only in the type of its last argument, so a bare null there
    /// is ambiguous and must be cast, as in (Action?)null.
    /// </summary>
    public void MultipleFlyObj(FlyObjType type, Vector3 start, Vector3 end, int count, Action<int, Node>? perStart) =>
        MultipleFlyObj(new MultipleFlyData { objType = type, startPos = start, endPos = end, count = count, perStart = perStart });

    /// <summary>
    /// When obj is null or destroyed, the template is looked up by the objType a new
    /// MultipleFlyData starts with.
    /// </summary>
    public void MultipleFlyObj(Node? obj, Vector3 start, Vector3 end, int count, Action? finish) =>
        MultipleFlyObj(new MultipleFlyData { obj = obj, startPos = start, endPos = end, count = count, finish = finish });

    /// <summary>As <see cref="MultipleFlyObj(Node?, Vector3, Vector3, int, Action?)"/>, each copy also scaling to
    /// <paramref name="endScale"/> over 1 second from its launch.</summary>
    public void MultipleFlyObjScale(Node? obj, Vector3 start, Vector3 end, int count, float endScale, Action? finish) =>
        MultipleFlyObj(new MultipleFlyData
        {
            obj = obj,
            startPos = start,
            endPos = end,
            count = count,
            finish = finish,
            perStart = (_, copy) => copy.ScaleTo(endScale, 1).Owner = this,
        });

    /// <summary>
    /// Launches copies of the template one interval apart and flies each to the end; the finish callback runs one
    /// interval after the last has landed. Without a template nothing happens and no callback runs.
    /// </summary>
    public void MultipleFlyObj(MultipleFlyData data)
    {
        // The enum member's name is the lookup key, so renaming a member or its node alone makes
        // that type's flights do nothing.
        var template = data.obj.IsAlive() ? data.obj : _mulitpFlyObjs?.Find(data.objType.ToString());
        if (template is null)
            return;

        // The count is capped at maxCount, and a negative one becomes zero.
        var copies = Math.Max(0, Math.Min(data.count, data.maxCount));
        var sequence = Tween.Sequence();
        sequence.Owner = this;
        for (var i = 0; i < copies; i++)
        {
            // The callbacks run after the loop has ended; capturing i itself would give them all
            // its final value.
            var index = i;
            sequence.AppendCallback(() => Launch(template, index, data));
            sequence.AppendInterval(data.interval);
        }

        // With 3 copies, interval 0.1 and time 1, launches come at 0, 0.1 and 0.2, the last copy
        // lands at 1.2 and finish runs at 1.3. With no copies finish still runs, after time alone.
        sequence.AppendInterval(data.time);
        sequence.AppendCallback(() => data.finish.SafeInvoke());
    }

    private void Launch(Node template, int index, MultipleFlyData data)
    {
        // The template may be destroyed between launches; the remaining copies are then skipped,
        // but the sequence still reaches finish.
        if (!template.IsAlive())
            return;

        var copy = Util.CreateObj(template, _tempObj, data.startPos);
        // Runs before the flight begins, so the callback gets the copy still at its start.
        data.perStart.SafeInvoke(index, copy);
        DoFlyObjFly(copy, data, () =>
        {
            data.perFinish.SafeInvoke(index, copy);
            if (data.isDestroy && copy.IsAlive())
                copy.Destroy();
        });
    }

    /// <summary>Flies one object from the data's start to its end in the data's time, by the data's path shape.</summary>
    public void DoFlyObjFly(Node? flyObj, MultipleFlyData data, Action? landed)
    {
        // A dead object never lands: the landed callback is not run.
        if (!flyObj.IsAlive())
            return;

        var (start, end) = (data.startPos, data.endPos);
        var (dx, dy) = (end.X - start.X, end.Y - start.Y);
        // Equal distances count as horizontal.
        var mainlyVertical = Math.Abs(dx) < Math.Abs(dy);
        switch (data.moveType)
        {
            case FlyMoveType.Line:
                flyObj.MoveTo(end, data.time).Completed = landed;
                break;
            case FlyMoveType.Curve:
                // Each axis has its own tween: the shorter one eases with InOutBack to bend the
                // path, and only the longer one reports the landing, so landed runs once.
                var y = flyObj.MoveYTo(end.Y, data.time);
                var x = flyObj.MoveXTo(end.X, data.time);
                (mainlyVertical ? x : y).Ease = Ease.InOutBack;
                (mainlyVertical ? y : x).Completed = landed;
                break;
            default:
                FlyBezier(flyObj, data, landed, mainlyVertical);
                break;
        }
    }

    /// <summary>
    /// Moves steadily along the longer axis while a second tween bends the path on the other; axis
    /// 0 is X and 1 is Y.
    /// </summary>
    private void FlyBezier(Node flyObj, MultipleFlyData data, Action? landed, bool mainlyVertical)
    {
        var (start, end) = (data.startPos, data.endPos);
        var local = Node.ToLocal(end);
        var (along, across) = mainlyVertical ? (1, 0) : (0, 1);
        var spanAlong = Math.Abs(end[along] - start[along]);
        // Going from (0, 0) to (30, 300), the sideways gap of 30 is under 300 / 3 = 100, so the
        // control is pushed to x = -100 if the end's local x is zero or more, else to 100. With a
        // gap of 100 or more, the end's own coordinate serves.
        var control = end[across];
        if (Math.Abs(end[across] - start[across]) < spanAlong / 3)
            control = start[across] - (spanAlong / 3 * (local[across] >= 0 ? 1 : -1));

        var straight = along == 1 ? flyObj.MoveYTo(end.Y, data.time) : flyObj.MoveXTo(end.X, data.time);
        straight.Ease = Ease.Linear;
        straight.Completed = landed;
        var bow = Tween.Float(0, 1, data.time, t =>
        {
            if (!flyObj.IsAlive())
                return;

            // Reads the position afresh and replaces one coordinate, keeping what the other tween
            // has done along its axis.
            var position = flyObj.WorldPosition;
            position[across] = (float)MathHelper.BezierCurve(start[across], control, end[across], t);
            flyObj.WorldPosition = position;
        });
        // Both tweens are linear over the same time, so t matches the progress along the axis.
        bow.Ease = Ease.Linear;
        bow.Owner = flyObj;
    }

    /// <summary>A text that rises 80 units from a world position and fades away.</summary>
    public void ShowFlyText(Vector3 position, string text, Node? container = null) =>
        ShowFlyText(position, text, RiseHeight, container, null);

    /// <summary>
    /// A copy of the rising-text template (by default "FlyTipText") under the container (by default "TempObj") that
    /// shows the text, rises by <paramref name="moveheight"/> in 1 second and is destroyed.
    /// </summary>
    public void ShowFlyText(Vector3 position, string text, float moveheight, Node? container, Node? template)
    {
        container ??= _tempObj;
        template ??= _flyTipText;
        if (!template.IsAlive())
            return;

        var copy = Util.CreateObj(template, container, position);
        // Hidden labels are filled too.
        foreach (var label in copy.GetAllBelow<Label>(includeInactive: true))
            label.Text = text;
        Rise(copy, container, position, moveheight, 1);
    }

    /// <summary>A rising icon and text; the icon shows only when a sprite is given.</summary>
    public void ShowFlyIconText(
        Vector3 position, Sprite? sprite, string text, float moveheight = RiseHeight, Node? template = null, Node? container = null)
    {
        container ??= _tempObj;
        template ??= _flyIconText;
        if (!template.IsAlive())
            return;

        var copy = Util.CreateObj(template, container, position);
        var icons = Widgets.IconValueCtrl.GetValueButtonCtrl(copy)!;
        icons.SetActiveIcon(sprite is not null);
        if (sprite is not null)
            icons.SetIcon(sprite);
        icons.SetValue(text);
        Rise(copy, container, position, moveheight, 1.5f);
    }

    private void Rise(Node copy, Node? container, Vector3 position, float height, float time)
    {
        // Without a container the copy stays where it was created.
        if (container is not null)
            copy.LocalPosition = container.ToLocal(position);

        if (copy.Get<FadeGroup>() is { } group)
        {
            group.Alpha = 0;
            group.FadeTo(1, FadeTime).Owner = this;
            var fadeOut = group.FadeTo(0, FadeTime);
            fadeOut.Delay = FadeOutAt;
            fadeOut.Owner = this;
        }

        // The height is in the parent's local units, added to the local position set above.
        var rise = copy.LocalMoveYTo(copy.LocalPosition.Y + height, time);
        rise.Ease = Ease.OutCirc;
        rise.Completed = () =>
        {
            if (copy.IsAlive())
                copy.Destroy();
        };
    }
}
