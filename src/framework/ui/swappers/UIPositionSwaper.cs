namespace CFramework;

/// <summary>
/// Slides its node between where it is on its first frame and a place outside the UI root along one axis, or into
/// the root's centre.
/// </summary>
public sealed class UIPositionSwaper : ShowHideSwaper
{
    /// <summary><see cref="Axis.X"/> or <see cref="Axis.Y"/>.</summary>
    public Axis AniAxis = Axis.X;

    public AniTypeEnum AniType = AniTypeEnum.Out2In;

    public AniDirEnum AniDir = AniDirEnum.Auto;

    [NotSetting]
    public Vector3 showPos;

    [NotSetting]
    public Vector3 hidePos;

    /// <summary>Whether the node comes in from beyond the root's edge, or grows out of the root's centre.</summary>
    public enum AniTypeEnum
    {
        Out2In = 0,
        In2Out = 1,
    }

    /// <summary>
    /// Which edge it hides beyond: chosen by its side of the centre, the positive or the negative one.
    /// </summary>
    public enum AniDirEnum
    {
        Auto = 0,
        ToBig = 1,
        ToSmall = 2,
    }

    protected override void OnStart()
    {
        showPos = Node.LocalPosition;
        ComputeHidePos();
        base.OnStart();
    }

    protected override void SwapStateAction(bool isShow) => Node.LocalPosition = isShow ? showPos : hidePos;

    protected override void ShowSwapAni(bool isShow) =>
        Animate(Node.LocalMoveTo(isShow ? showPos : hidePos, UseTime), isShow);

    private void ComputeHidePos()
    {
        if (AniAxis is not (Axis.X or Axis.Y))
            throw new InvalidOperationException($"{nameof(UIPositionSwaper)} slides along X or Y, not {AniAxis}.");

        var root = UIManager.UIRoot;
        if (!root.IsAlive())
        {
            CLoger.LogWarning($"{nameof(UIPositionSwaper)} on \"{Node}\" finds no UI root and stays in place.");
            hidePos = showPos;
            return;
        }

        var parent = Node.Parent;
        if (AniType == AniTypeEnum.In2Out)
        {
            hidePos = root.ToWorld(Vector3.Zero).ToLocalPos(parent);
            return;
        }

        var a = (int)AniAxis;
        var b = 1 - a;
        var rootSize = root.Size;
        var size = Node.Size;
        var seen = showPos.ToWorldPos(parent).ToLocalPos(root);
        var toSmall = showPos[a] + size[a] + ((rootSize[a] / 2) - seen[a]);
        var toBig = showPos[a] - size[a] - ((rootSize[a] / 2) + seen[a]);
        hidePos[a] = AniDir switch
        {
            AniDirEnum.ToSmall => toSmall,
            AniDirEnum.ToBig => toBig,
            _ when seen[a] > 0 => toSmall,
            _ when seen[a] < 0 => toBig,
            _ => hidePos[a],
        };
        hidePos[b] = showPos[b];
    }
}
