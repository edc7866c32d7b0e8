namespace Spades.Widgets;

/// <summary>A point of a patrol path: the marker passes it, or stops at it for a while.</summary>
public class PatrolAniItem : Component
{
    public enum ItemType
    {
        Point = 0,
        NeedStop = 1,
    }

    public enum SpeedUse
    {
        UseCtrl = 0,
        UseSelf = 1,
    }

    /// <summary>The owner, set when it is created.</summary>
    public PatrolAniCtrl? Ctrl { get; set; }

    /// <summary>Kept with the settings; the owner orders points by the tree.</summary>
    public int Index { get; set; }

    public ItemType Type { get; set; } = ItemType.Point;

    /// <summary>Seconds to wait at a stop.</summary>
    public float StopTime { get; set; }

    /// <summary>Whose speed and easing the leg that starts here takes.</summary>
    public SpeedUse SpeedFrom { get; set; } = SpeedUse.UseCtrl;

    public float SelfSpeed { get; set; }

    public Ease SelfMoveType { get; set; } = Ease.Linear;

    /// <summary>The marker is here: it is told, and the patrol goes on, at once or after the stop.</summary>
    public virtual void Arrive(PatrolAniItem? from) => Ctrl?.ArriveAt(this, from);

    /// <summary>The marker sets off from here to <paramref name="to"/>.</summary>
    public virtual void Leave(PatrolAniItem to) => Ctrl?.LeaveFrom(this, to);
}
