using CFramework;

namespace Spades.Widgets;

public sealed partial class LoopDynamicScrollRect
{
    public void OnBeginDrag(PointerEventData data)
    {
        if (data.Button != PointerButton.Left || content is null || !data.TryGetLocal(content, out var point))
            return;

        _curStartPos = point;
        _isDraging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (data.Button != PointerButton.Left || content is null || !data.TryGetLocal(content, out var point))
            return;

        var delta = point - _curStartPos;
        _curStartPos = point;
        var step = Vector3.Zero;
        step[_direction] = delta[_direction];
        velocity = step;
        DoMoveItems(velocity);
    }

    /// <summary>The list coasts on with the last drag step.</summary>
    public void OnEndDrag(PointerEventData data)
    {
        if (data.Button == PointerButton.Left)
            _isDraging = false;
    }

    // Inertia decays by the frame, not by the second.
    protected override void OnLateUpdate()
    {
        if (_isDraging || velocity.LengthSquared() <= 0)
            return;

        velocity *= Decay;
        if (velocity.LengthSquared() < StillSpeedSquared)
        {
            velocity = Vector3.Zero;
            return;
        }

        DoMoveItems(velocity);
    }

    /// <summary>Moves every item, recycles at most one from the end that left the view, and raises <see cref="onMove"/>.</summary>
    public void DoMoveItems(Vector3 speed)
    {
        if (_itemList.Count == 0)
            return;

        foreach (var item in _itemList)
            item.obj.LocalPosition += speed;

        var (need, isAdd) = GetNeedChangeItemDataIndex(speed);
        if (need)
            ResetItems(isAdd);
        onMove.SafeInvoke(speed);
    }

    /// <summary>
    /// Scrolls in <paramref name="time"/> seconds, at an even pace, until the first item shows <paramref name="index"/>.
    /// A drag stops it.
    /// </summary>
    public void JumpToDataIndex(int index, float time)
    {
        if (_itemList.Count == 0 || _itemList[0].dataIndex == index)
            return;

        var distance = index - _itemList[0].dataIndex;
        var steps = Math.Abs(distance);
        var sign = Math.Sign(distance);
        if (_itemList.Count < steps)
        {
            steps = _itemList.Count;
            for (var i = 0; i < _itemList.Count; i++)
                _itemList[i].dataIndex = index - (steps * sign) + i;
        }

        var length = _itemSize[_direction];
        var total = length * steps;
        var moved = 0f;
        SchudleManger.I.PerFrame((passed, _) =>
        {
            if (_isDraging || !this.IsAlive())
                return false;

            var target = time > 0 && passed < time ? total * (passed / time) : total;
            MoveAlong(target - moved, sign, length);
            moved = target;
            return target < total;
        });
    }

    /// <summary>Moves by an amount in steps of one item at most, so that every item that leaves is recycled.</summary>
    private void MoveAlong(float amount, int sign, float length)
    {
        while (amount > 0 && length > 0)
        {
            var step = Math.Min(amount, length);
            var move = Vector3.Zero;
            move[_direction] = step * sign * _dirSign;
            DoMoveItems(move);
            amount -= step;
        }
    }

    /// <summary>Whether an item must move to the other end, and whether to the end (true) or to the front.</summary>
    private (bool Need, bool IsAdd) GetNeedChangeItemDataIndex(Vector3 speed)
    {
        // Coordinates along the index order: to the right for a horizontal list, downwards for a vertical one.
        var order = -_dirSign;
        var along = speed[_direction] * order;
        var half = _itemSize[_direction] / 2;
        var first = _itemList[0].obj.LocalPosition[_direction] * order;
        var last = _itemList[^1].obj.LocalPosition[_direction] * order;
        if (along < 0 && _active.Y * order > last + half)
            return (true, true);
        if (along > 0 && _active.X * order < first - half)
            return (true, false);
        return (false, false);
    }

    private void ResetItems(bool isAdd)
    {
        DymicScrollItem item;
        var step = _itemSize * -_dirSign;
        if (isAdd)
        {
            item = _itemList[0];
            _itemList.RemoveAt(0);
            item.dataIndex = _itemList[^1].dataIndex + 1;
            item.obj.LocalPosition = _itemList[^1].obj.LocalPosition + step;
            _itemList.Add(item);
        }
        else
        {
            item = _itemList[^1];
            _itemList.RemoveAt(_itemList.Count - 1);
            item.dataIndex = _itemList[0].dataIndex - 1;
            item.obj.LocalPosition = _itemList[0].obj.LocalPosition - step;
            _itemList.Insert(0, item);
        }

        _updateDataIndex?.Invoke(item.obj, item.dataIndex);
    }
}
