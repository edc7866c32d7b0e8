namespace CFramework;

/// <summary>
/// Shows a long list on a one-axis scroll view with only as many cells as the view needs, plus one, moving cells from
/// end to end as the content scrolls and asking the owner to fill each for its new data index. The content's origin
/// is its top edge for a vertical list and its left edge for a horizontal one.
/// </summary>
public sealed class DynamicScrollRect : Component
{
    /// <summary>x: room before the first item; y: room after the last, along the scroll axis.</summary>
    public Vector2 Padding;

    [NotSetting]
    public Node? _itemPrefab;

    [NotSetting]
    public Action<Node, int>? _updateDataIndex;

    [NotSetting]
    public int _itemShowCount;

    [NotSetting]
    public int _itemDataCount;

    /// <summary>The axis: 0 horizontal, 1 vertical.</summary>
    [NotSetting]
    public int _direction = 1;

    [NotSetting]
    public float _itemSize;

    /// <summary>The local centre of data item 0, along the axis.</summary>
    [NotSetting]
    public Vector3 _itemStartPos;

    /// <summary>-1 for a horizontal list, whose content moves left as it scrolls on; +1 for a vertical one.</summary>
    [NotSetting]
    public int _dirSign = 1;

    [NotSetting]
    public List<DymicScrollItem> _itemList = [];

    /// <summary>The scroll view on the same node, found on the first frame.</summary>
    public ScrollView? ScrollRect { get; private set; }

    /// <summary>Whether <see cref="Init"/> has been called.</summary>
    public bool IsInit { get; private set; }

    private Node? Content => ScrollRect?.Content;

    // Built only once the scroll view is known, at the first frame.
    private bool IsBuilt => IsInit && ScrollRect.IsAlive();

    /// <summary>
    /// Takes the data count, the fill callback and the cell template; builds now, or on the first frame.
    /// </summary>
    public void Init(int itemCount, Action<Node, int>? updateDataIndex, Node? itemPrefab)
    {
        (_itemDataCount, _updateDataIndex, _itemPrefab) = (itemCount, updateDataIndex, itemPrefab);
        IsInit = true;
        if (ScrollRect.IsAlive())
            DoInit();
    }

    /// <summary>Takes a new data count, and sizes and fills the list for it once built.</summary>
    public void ReBuildScrollRect(int ItemCount)
    {
        if (!IsInit)
            return;

        _itemDataCount = ItemCount;
        if (!IsBuilt || Content is null || _itemSize <= 0)
            return;

        SetContentSize();
        CreateItems();
    }

    /// <summary>Fills every live cell again for its data index, after the data changed.</summary>
    public void ReInitItems()
    {
        if (!IsInit)
            return;

        foreach (var item in _itemList)
            _updateDataIndex?.Invoke(item.obj, item.dataIndex);
    }

    /// <summary>Destroys every cell and empties the list.</summary>
    public void ClearnItems()
    {
        if (!IsInit)
            return;

        _itemDataCount = 0;
        if (!IsBuilt || Content is null)
            return;

        // A rebuild in this frame must not find the cells that are about to go.
        foreach (var item in _itemList)
        {
            item.obj.Active = false;
            item.obj.SetParent(null);
            item.obj.DestroyAtEndOfFrame();
        }

        _itemList.Clear();
        SetContentSize();
    }

    protected override void OnStart()
    {
        ScrollRect = Node.Get<ScrollView>();
        ScrollRect?.OnValueChanged.Add(OnScroll);
        DoInit();
    }

    protected override void OnDestroy() => ScrollRect?.OnValueChanged.Remove(OnScroll);

    private void DoInit()
    {
        if (!IsInit)
            return;

        if (!_itemPrefab.IsAlive() || !ScrollRect.IsAlive() || Content is null)
        {
            Log.Error("ItemPrefab or ScrollRect is null");
            return;
        }

        if (ScrollRect.Horizontal && ScrollRect.Vertical)
        {
            Log.Error("DymicScrollRect dont support _scrollRect horizontal and vertical both!!!");
            return;
        }

        CalculateRectData();
        SetContentSize();
        CreateItems();
    }

    private void CalculateRectData()
    {
        var horizontal = ScrollRect!.Horizontal;
        _direction = horizontal ? 0 : 1;
        _dirSign = horizontal ? -1 : 1;
        var viewLength = Node.Size[_direction];
        _itemSize = _itemPrefab!.Size[_direction];
        _itemShowCount = (int)MathF.Ceiling(viewLength / _itemSize) + 1;
        _itemStartPos[_direction] = (-0.5f * _itemSize * _dirSign) - (Padding.X * _dirSign);
    }

    private void SetContentSize()
    {
        var size = Content!.Size;
        size[_direction] = Padding.X + (_itemSize * _itemDataCount) + Padding.Y;
        Content.Size = size;
    }

    private void CreateItems()
    {
        var content = Content!;
        _itemList.Clear();
        var n = Math.Min(_itemShowCount, _itemDataCount);
        while (content.Children.Count < n)
            Util.CreateObj(_itemPrefab!, content);

        var start = 0;
        if (_itemShowCount < _itemDataCount)
            start = Math.Min(FirstInView(content.AnchoredPosition), _itemDataCount - _itemShowCount);

        var cells = content.Children.ToArray();
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i].Active = i < n;
            if (i >= n)
                continue;

            _itemList.Add(new DymicScrollItem(cells[i], start + i));
            _updateDataIndex?.Invoke(cells[i], start + i);
        }

        RestItemPos();
    }

    private void OnScroll(Vector2 value)
    {
        if (_itemShowCount < _itemDataCount && _itemList.Count > 0 && Content is { } content)
            ResetItems(content.AnchoredPosition);
    }

    private void ResetItems(Vector2 ancorPos)
    {
        if (_itemShowCount >= _itemDataCount || _itemList.Count == 0)
            return;

        var first = _itemList[0];
        var last = _itemList[^1];
        var f = FirstInView(ancorPos);
        var beforeStart = (ancorPos[_direction] * _dirSign) - Padding.X <= 0;
        if ((first.dataIndex == 0 && beforeStart)
            || (last.dataIndex == _itemDataCount - 1 && last.dataIndex < f + _itemShowCount)
            || f == first.dataIndex)
        {
            return;
        }

        if (_itemList.Count >= 2)
            Shift(Math.Min(f, _itemDataCount - _itemShowCount));

        RestItemPos();
    }

    private void Shift(int start)
    {
        var first = _itemList[0];
        var last = _itemList[^1];
        if (start == first.dataIndex + 1)
        {
            _itemList.RemoveAt(0);
            first.dataIndex = last.dataIndex + 1;
            _itemList.Add(first);
            _updateDataIndex?.Invoke(first.obj, first.dataIndex);
        }
        else if (first.dataIndex == start + 1)
        {
            _itemList.RemoveAt(_itemList.Count - 1);
            last.dataIndex = first.dataIndex - 1;
            _itemList.Insert(0, last);
            _updateDataIndex?.Invoke(last.obj, last.dataIndex);
        }
        else
        {
            for (var i = 0; i < _itemList.Count; i++)
            {
                _itemList[i].dataIndex = start + i;
                _updateDataIndex?.Invoke(_itemList[i].obj, start + i);
            }
        }
    }

    private void RestItemPos()
    {
        foreach (var item in _itemList)
        {
            var position = item.obj.LocalPosition;
            position[_direction] = _itemStartPos[_direction] - (_itemSize * item.dataIndex * _dirSign);
            item.obj.LocalPosition = position;
        }
    }

    // The first data item in view: one measure for a jump and a scroll, so that both see the same rows.
    private int FirstInView(Vector2 position) =>
        (int)MathF.Floor(Math.Max(0, (position[_direction] * _dirSign) - Padding.X) / _itemSize);
}
