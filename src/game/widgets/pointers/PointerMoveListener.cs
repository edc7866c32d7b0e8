using CFramework;

namespace Spades.Widgets;

/// <summary>Raises the world point under the pointer, at depth 1 through the UI camera, at every step of a drag.</summary>
public sealed class PointerMoveListener : Component, IDragHandler
{
    public Camera? _camera;
    public Vector3 _tempPos;

    public bool interactable { get; set; } = true;

    public MyPoinerMoveEvent onPointerMove { get; } = new();

    public void OnDrag(PointerEventData data)
    {
        if (!interactable)
            return;

        if (!_camera.IsAlive())
            _camera = UIManager.UICamera;
        if (_camera is null)
            return;

        _tempPos = _camera.ScreenToWorldPoint(new Vector3(data.Position, 1));
        onPointerMove.Invoke(_tempPos);
    }

    protected override void OnStart() => _camera = UIManager.UICamera;

    /// <summary>An event that carries a world point.</summary>
    public sealed class MyPoinerMoveEvent
    {
        private readonly Signal<Vector3> signal = new();

        public void Add(Action<Vector3>? listener) => signal.Add(listener);

        public void Remove(Action<Vector3>? listener) => signal.Remove(listener);

        public void Invoke(Vector3 point) => signal.Invoke(point);
    }
}
