using CFramework;

namespace Spades.Widgets;

/// <summary>
/// An endless list along one axis that keeps only as many item views as fill the view, and one more. They move under
/// the finger and coast after it lets go; the view that leaves one end comes back at the other with the next data
/// index. Horizontal lists run left to right, vertical ones top to bottom.
/// </summary>
public sealed partial class LoopDynamicScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum Direction
    {
        Hori = 0,
        Vert = 1,
    }

    private const float Decay = 0.95f;
    private const float StillSpeedSquared = 0.001f;

    private readonly List<DymicScrollItem> _itemList = [];
    private Node? _itemTemplate;
    private Action<Node, int>? _updateDataIndex;
    private int _itemShowCount;
    private int _itemDataCount;
    private int _direction;
    private Vector2 _active;
    private Vector3 _itemSize;
    private Vector3 _itemStartPos;
    private int _dirSign = -1;
    private bool _isDraging;
    private Vector2 _curStartPos;

    public Direction direction { get; set; } = Direction.Hori;

    /// <summary>The rectangle whose children are the item views; the list's own when not set.</summary>
    public Node? content { get; set; }

    /// <summary>The move of each frame along the axis.</summary>
    public Vector3 velocity { get; set; }

    /// <summary>Raised after every move, with the move.</summary>
    public Action<Vector3>? onMove { get; set; }

    public bool isInit { get; private set; }

    public bool isDraging
    {
        get => _isDraging;
        set => _isDraging = value;
    }

    /// <summary>The live items in display order.</summary>
    public IReadOnlyList<DymicScrollItem> items => _itemList;

    /// <summary>Sets the list up: the number of data items, the binder of a view to a data index, and the view's template.</summary>
    public void Init(int itemCount, Action<Node, int>? updateDataIndex, Node? itemTemplate)
    {
        (_itemDataCount, _updateDataIndex, _itemTemplate) = (itemCount, updateDataIndex, itemTemplate);
        isInit = true;
        DoInit();
    }

    /// <summary>Has item i of the list, in order, show <paramref name="startIndex"/> + i, where it stands.</summary>
    public void ResetDataIndex(int startIndex)
    {
        for (var i = 0; i < _itemList.Count; i++)
        {
            _itemList[i].dataIndex = startIndex + i;
            _updateDataIndex?.Invoke(_itemList[i].obj, _itemList[i].dataIndex);
        }
    }

    protected override void OnCreate() => content ??= Node;

    protected override void OnStart() => DoInit();

    private void DoInit()
    {
        if (!isInit)
            return;

        if (_itemTemplate is null || content is null)
        {
            Log.Error($"{Node.Path}: the item template or the scroll rectangle is missing.");
            return;
        }

        CalculateRectData();
        CreateItems();
    }

    private void CalculateRectData()
    {
        _direction = (int)direction;
        _dirSign = direction == Direction.Vert ? 1 : -1;
        var span = content!.Size[_direction];
        _active = direction == Direction.Vert ? new(span / 2, -span / 2) : new(-span / 2, span / 2);
        var length = _itemTemplate!.Size[_direction];
        _itemSize = Vector3.Zero;
        _itemSize[_direction] = length;
        _itemShowCount = length > 0 ? (int)MathF.Floor(span / length) + 1 : 1;
        _itemStartPos = Vector3.Zero;
        _itemStartPos[_direction] = _active.X - (length / 2 * _dirSign);
    }

    private void CreateItems()
    {
        _itemList.Clear();
        var show = Math.Min(_itemShowCount, _itemDataCount);
        for (var i = content!.Children.Count; i < show; i++)
            Util.CreateObj(_itemTemplate!, content, true);

        var children = content.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.Active = i < show;
            if (i >= show)
                continue;

            _itemList.Add(new DymicScrollItem(child, i));
            _updateDataIndex?.Invoke(child, i);
        }

        foreach (var item in _itemList)
        {
            var position = item.position;
            position[_direction] = _itemStartPos[_direction] - (_itemSize[_direction] * item.dataIndex * _dirSign);
            item.position = position;
        }
    }
}
