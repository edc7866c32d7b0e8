namespace CFramework;

/// <summary>
/// Moves, turns and scales its node between a shown and a hidden placement. With <see cref="HideObj"/> set, the
/// shown placement is the node's own on its first frame and the hidden one is that node's.
/// </summary>
public sealed class TransformSwaper : ShowHideSwaper
{
    private Action? pendingCapture;

    /// <summary>Where the node is when hidden, or null to keep the values as set.</summary>
    public Node? HideObj;

    /// <summary>Whether positions and angles are local rather than world ones.</summary>
    public bool IsLocal;

    public bool HasPosition;

    public bool HasRotaion;

    public bool HasScale;

    public ValueVector3 PositionValue = ValueVector3.Default;

    public ValueVector3 RotaionValue = ValueVector3.Default;

    public ValueVector3 ScaleValue = ValueVector3.Default;

    /// <summary>Seconds after the first frame at which the placements are captured once more; 0 for never.</summary>
    public float ReInitTime;

    protected override void OnStart()
    {
        Capture();
        base.OnStart();
        if (ReInitTime > 0)
        {
            pendingCapture = Capture;
            SchudleManger.I.Schudle(pendingCapture, ReInitTime, this);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (pendingCapture is not null)
            SchudleManger.I.UnSchudle(pendingCapture);
    }

    protected override void SwapStateAction(bool isShow)
    {
        if (HasPosition)
            Node.SetPosition(PositionValue.GetValue(isShow), IsLocal);
        if (HasRotaion)
            Node.SetRotaion(RotaionValue.GetValue(isShow), IsLocal);
        if (HasScale)
            Node.LocalScale = ScaleValue.GetValue(isShow);
    }

    protected override void ShowSwapAni(bool isShow)
    {
        if (HasPosition)
        {
            var to = PositionValue.GetValue(isShow);
            Animate(IsLocal ? Node.LocalMoveTo(to, UseTime) : Node.MoveTo(to, UseTime), isShow);
        }

        if (HasRotaion)
        {
            var to = RotaionValue.GetValue(isShow);
            Animate(IsLocal ? Node.LocalRotateTo(to, UseTime) : Node.RotateTo(to, UseTime), isShow);
        }

        if (HasScale)
            Animate(Node.ScaleTo(ScaleValue.GetValue(isShow), UseTime), isShow);
    }

    private void Capture()
    {
        if (!HideObj.IsAlive() || !this.IsAlive())
            return;

        if (HasPosition)
            PositionValue = Pair(Node.GetPosition(IsLocal), HideObj.GetPosition(IsLocal));
        if (HasRotaion)
            RotaionValue = Pair(Node.GetRotaion(IsLocal), HideObj.GetRotaion(IsLocal));
        if (HasScale)
            ScaleValue = Pair(Node.LocalScale, HideObj.LocalScale);
    }

    private static ValueVector3 Pair(Vector3 show, Vector3 hide) => new() { Show = show, Hide = hide };
}
