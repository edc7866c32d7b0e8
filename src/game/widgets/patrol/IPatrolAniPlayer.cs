namespace Spades.Widgets;

/// <summary>A component on a patrol's marker that hears of each arrival and departure.</summary>
public interface IPatrolAniPlayer
{
    /// <param name="from">The point the marker came from; null at the start of a patrol.</param>
    void OnArrive(PatrolAniItem? from, PatrolAniItem item);

    void OnLeave(PatrolAniItem to, PatrolAniItem item);
}
