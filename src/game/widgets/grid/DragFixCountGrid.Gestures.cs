/*
 * Turns one press at a time into a single gesture, as a state machine stepped by each update. A
 * press that hits this node starts the wait for its release; from None the gesture then becomes
 * Drag, LongTouch or Scale and stays so until the release. Letting go while still None makes it a
 * Click. The release reports the gesture and resets the state for the next press.
 */
namespace Spades.Widgets;

public partial class DragFixCountGrid
{
    private const float ScreenShareToMove = 0.01f;

    private GridOpreationType _opreationType;
    /// <summary>
    /// In screen space until a drag begins, then the last drag point in the node's local space.
    /// </summary>
    private Vector2 _pointerStartPos;
    private Vector3 _pointerLastFrmaePos;
    private bool _isWaitPointerUp;
    private double _pointerDownTime;
    private float _scaleStartDistance;
    private float _scrennWidthMiss;

    /// <summary>Seconds of holding still after which a press is a long touch.</summary>
    public float _pointerDownTimeIsLongToch { get; set; } = 0.3f;

    /// <summary>The gesture of the press in progress.</summary>
    public GridOpreationType opreationType => _opreationType;

    protected override void OnStart()
    {
        // On a screen 1920 wide the pointer must travel more than 19.2 to start a drag.
        _scrennWidthMiss = Screen.Width * ScreenShareToMove;
        activeSize = ActiveSizeOf(Node.Size);
    }

    protected override void OnUpdate()
    {
        var pointer = Input.PointerPosition;
        if (Input.WasPressed(PointerButton.Left) && !_isWaitPointerUp)
        {
            if (Input.Dispatcher.HitTest(pointer) != Node)
                return;

            (_isWaitPointerUp, _pointerStartPos, _pointerDownTime) = (true, pointer, Time.RealTime);
            FunHelper.SafeInvoke(onGridOpreationStart, pointer);
            ReleaseIfLetGo(pointer);
            return;
        }

        if (!_isWaitPointerUp)
            return;

        switch (_opreationType)
        {
            case GridOpreationType.Drag:
                DoDrag(pointer);
                break;
            case GridOpreationType.LongTouch:
                DoLongTouch(pointer);
                break;
            // With fewer than two touches no case matches, so a pinch that loses a finger reports
            // nothing more but stays Scale until the release. The factor is measured from the
            // pinch's start: 200 apart growing to 300 gives 1.5.
            case GridOpreationType.Scale when Input.TouchCount >= 2:
                var (first, second) = (Input.Touches[0], Input.Touches[1]);
                if (first.Phase == TouchPhase.Moved || second.Phase == TouchPhase.Moved)
                    FunHelper.SafeInvoke(onScaleGrid, Vector2.Distance(second.Position, first.Position) / _scaleStartDistance);
                break;
            case GridOpreationType.None when Input.TouchCount < 2:
                var distance = Vector2.Distance(pointer, _pointerStartPos);
                // The start is rebased to the current local point, so the travel that triggered
                // the drag is not part of its first delta.
                if (distance > _scrennWidthMiss && ScreenSpace.TryToLocal(Node, pointer, out var local))
                    (_pointerStartPos, _opreationType) = (local, GridOpreationType.Drag);
                else if (Time.RealTime - _pointerDownTime > _pointerDownTimeIsLongToch && distance < _scrennWidthMiss)
                    _opreationType = GridOpreationType.LongTouch;
                break;
            case GridOpreationType.None:
                _opreationType = GridOpreationType.Scale;
                _scaleStartDistance = Vector2.Distance(Input.Touches[1].Position, Input.Touches[0].Position);
                break;
        }

        ReleaseIfLetGo(pointer);
    }

    // A release in the very frame of the press or of the pinch's start still ends the gesture.
    private void ReleaseIfLetGo(Vector2 pointer)
    {
        if (!Input.WasReleased(PointerButton.Left))
            return;

        if (_opreationType == GridOpreationType.None)
        {
            _opreationType = GridOpreationType.Click;
            FunHelper.SafeInvoke(onClickGrid, LocalOf(pointer));
        }

        // The type is reset only after the report, so subscribers can still read the finished
        // gesture from the property.
        _isWaitPointerUp = false;
        FunHelper.SafeInvoke(onGridOpretionOver, _opreationType);
        _opreationType = GridOpreationType.None;
    }

    private void DoDrag(Vector2 pointer)
    {
        if (!ScreenSpace.TryToLocal(Node, pointer, out var point))
            return;

        var delta = point - _pointerStartPos;
        // Moving the start along makes each delta the step since the last report, not the whole
        // drag.
        _pointerStartPos = point;
        FunHelper.SafeInvoke(onGridDrag, new Vector3(delta, 0));
    }

    private void DoLongTouch(Vector2 pointer)
    {
        // Reports again only once the pointer is at least the threshold away from the last
        // reported point.
        if (Vector2.Distance(pointer, new(_pointerLastFrmaePos.X, _pointerLastFrmaePos.Y)) < _scrennWidthMiss)
            return;

        _pointerLastFrmaePos = new(pointer, 0);
        FunHelper.SafeInvoke(onLongTochGrid, LocalOf(pointer));
    }

    private Vector3 LocalOf(Vector2 pointer) =>
        ScreenSpace.TryToLocal(Node, pointer, out var local) ? new(local, 0) : Vector3.Zero;
}
