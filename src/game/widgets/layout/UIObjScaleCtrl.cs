namespace Spades.Widgets;

/// <summary>
/// Records the sizes of the rectangles under it (itself and inactive ones included) at start, and scales them from
/// those sizes on <see cref="DoScale"/>.
/// </summary>
public sealed class UIObjScaleCtrl : Component
{
    public List<Node> _childObjects = [];
    public List<Vector2> _childsStartSize = [];
    public float _nowScale = 1;

    /// <summary>Gives every recorded rectangle its start size times the scale.</summary>
    public void DoScale(float scale)
    {
        _nowScale = scale;
        for (var i = 0; i < _childObjects.Count; i++)
        {
            if (_childObjects[i].IsAlive())
                _childObjects[i].Size = _childsStartSize[i] * scale;
        }
    }

    protected override void OnStart()
    {
        _childObjects = [.. Node.Branch()];
        _childsStartSize = [.. _childObjects.Select(node => node.Size)];
        if (Math.Abs(_nowScale - 1) > float.Epsilon)
            DoScale(_nowScale);
    }
}
