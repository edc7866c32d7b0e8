using CFramework;

namespace Spades.Widgets;

/// <summary>
/// A marker that walks a path of points, the children with a <see cref="PatrolAniItem"/>, in child order: once, round
/// and round, or to and fro, stopping at some points for a while.
/// </summary>
public sealed class PatrolAniCtrl : AnimationBaseCtrl
{
    private readonly List<PatrolAniItem> items = [];
    private readonly Action continueLater;
    private Tween? leg;

    public PatrolAniCtrl() => continueLater = Contiune;

    /// <summary>The marker that walks.</summary>
    public Node? Player { get; set; }

    /// <summary>Units a second; the marker does not move at 0 or less.</summary>
    public float Speed { get; set; }

    public Ease MoveType { get; set; } = Ease.Linear;

    public IReadOnlyList<PatrolAniItem> Items => items;

    /// <summary>The point the marker is at, or last left.</summary>
    public int PlayIndex { get; private set; }

    public int playDir { get; private set; } = 1;

    protected override void OnCreate()
    {
        Node.OprationChilds((_, child) =>
        {
            if (child.Get<PatrolAniItem>() is not { } item)
                return;

            item.Ctrl = this;
            items.Add(item);
        });
    }

    /// <summary>Starts the patrol anew at the first point, ending any leg or stop in progress.</summary>
    public override void Play()
    {
        leg?.Kill();
        leg = null;
        SchudleManger.I.UnSchudle(continueLater);
        base.Play();
        if (items.Count == 0)
            return;

        (PlayIndex, playDir) = (0, 1);
        items[0].Arrive(null);
    }

    /// <summary>Sets off for the next point, or ends a single patrol at its last.</summary>
    public void Contiune()
    {
        if (!this.IsAlive() || items.Count == 0)
            return;

        var next = PlayIndex + playDir;
        switch (PlayType)
        {
            case LoopType.Onece when next >= items.Count || next < 0:
                State = PlayState.PlayEnd;
                FunHelper.SafeInvoke(OnStateChange, this);
                return;
            case LoopType.Loop when next >= items.Count:
                next = 0;
                break;
            case LoopType.Yoyo when next >= items.Count || next < 0:
                playDir = next < 0 ? 1 : -1;
                next = PlayIndex + playDir;
                break;
        }

        // A path of one point has nowhere to go, and without a speed the marker stays where it is.
        if (next < 0 || next >= items.Count || next == PlayIndex || SpeedOf(items[PlayIndex]).Speed <= 0)
            return;

        var from = items[PlayIndex];
        PlayIndex = next;
        from.Leave(items[next]);
    }

    internal void ArriveAt(PatrolAniItem item, PatrolAniItem? from)
    {
        if (Player is null)
            return;

        if (from is null)
            Player.WorldPosition = item.Node.WorldPosition;
        foreach (var listener in Listeners())
            FunHelper.SafeInvoke(listener.OnArrive, from, item);

        if (item.Type == PatrolAniItem.ItemType.NeedStop)
            SchudleManger.I.Schudle(continueLater, item.StopTime, this);
        else
            Contiune();
    }

    internal void LeaveFrom(PatrolAniItem item, PatrolAniItem to)
    {
        if (Player is null)
            return;

        var (speed, ease) = SpeedOf(item);
        if (speed <= 0)
            return;

        var target = to.Node.WorldPosition;
        leg = Player.MoveTo(target, MathF.Abs(Vector3.Distance(Player.WorldPosition, target) / speed));
        leg.Ease = ease;
        leg.Owner = this;
        leg.Completed = () =>
        {
            leg = null;
            to.Arrive(item);
        };
        foreach (var listener in Listeners())
            FunHelper.SafeInvoke(listener.OnLeave, to, item);
    }

    // A pending stop is tied to this component, so the scheduler drops it with the component.
    protected override void OnDestroy() => leg?.Kill();

    private (float Speed, Ease Ease) SpeedOf(PatrolAniItem item) =>
        item.SpeedFrom == PatrolAniItem.SpeedUse.UseSelf ? (item.SelfSpeed, item.SelfMoveType) : (Speed, MoveType);

    private IEnumerable<IPatrolAniPlayer> Listeners() =>
        Player?.Components.OfType<IPatrolAniPlayer>().ToList() ?? [];
}
