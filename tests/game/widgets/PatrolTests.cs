/*
 * Tests a marker that walks between points 100 apart and records its arrivals. The Patrol helper
 * builds the path and a Recorder on the marker, and hands back the recorder's live list along with
 * the control. The walk begins without a call to Play once the stage runs, so that call is left to
 * the restart test. Order, count and timing of the visits then tell how the play type and speed
 * were applied.
 */
using System.Numerics;
using CFramework;
using Spades.Engine;
using Spades.Widgets;

namespace Spades.Game.Tests.Widgets;

public sealed class PatrolTests
{
    [Theory]
    [InlineData(AnimationBaseCtrl.LoopType.Yoyo, new[] { 0, 1, 2, 1, 0, 1, 2 })]
    [InlineData(AnimationBaseCtrl.LoopType.Loop, new[] { 0, 1, 2, 0, 1, 2, 0 })]
    [InlineData(AnimationBaseCtrl.LoopType.Onece, new[] { 0, 1, 2 })]
    public void A_marker_walks_its_points_in_the_order_of_its_play_type(AnimationBaseCtrl.LoopType type, int[] order)
    {
        using var stage = new StageDriver();
        var (patrol, visits) = Patrol(3, type, speed: 400);

        // At speed 400 a step between neighbours takes 0.25 s and the way back from the last point
        // to the first 0.5 s. Seven arrivals thus need at most 2 s.
        stage.RunSeconds(3);

        // The two repeating types go on past the expected order, so its beginning is compared. The
        // single run must match in length too.
        Assert.Equal(order, visits.Take(order.Length));
        if (type == AnimationBaseCtrl.LoopType.Onece)
        {
            Assert.Equal(order.Length, visits.Count);
            Assert.Equal(AnimationBaseCtrl.PlayState.PlayEnd, patrol.State);
        }
    }

    [Theory]
    [InlineData(1, 400)]
    [InlineData(3, 0)]
    public void A_path_of_one_point_or_a_speed_of_0_leaves_the_marker_where_it_is(int points, float speed)
    {
        using var stage = new StageDriver();
        var (patrol, visits) = Patrol(points, AnimationBaseCtrl.LoopType.Yoyo, speed);

        stage.RunSeconds(1);

        // Standing on the first point counts as an arrival, so 0 is recorded once even though
        // nothing moves.
        Assert.Equal([0], visits);
        Assert.Equal(0, patrol.PlayIndex);
        Assert.Equal(Vector3.Zero, patrol.Player!.WorldPosition);
    }

    [Fact]
    public void Playing_again_mid_walk_restarts_one_walk_from_the_first_point()
    {
        using var stage = new StageDriver();
        var (patrol, visits) = Patrol(3, AnimationBaseCtrl.LoopType.Loop, speed: 100);
        stage.RunSeconds(0.5);

        // At speed 100 the marker is halfway to the second point here. Clearing drops the first
        // arrival, so what follows belongs to the new walk: point 0 at once, 1 after 1 s and 2
        // after 2 s.
        visits.Clear();
        patrol.Play();
        stage.RunSeconds(2.5);

        // One walk: a second one would arrive at each point twice.
        Assert.Equal([0, 1, 2], visits);
    }

    /// <summary>Points 100 apart along x, the first at the origin, with a marker that records its arrivals.</summary>
    private static (PatrolAniCtrl Patrol, List<int> Visits) Patrol(int points, AnimationBaseCtrl.LoopType type, float speed)
    {
        var path = new Node("Path");
        // Points are created in order as the path's children, so a point's sibling index is its
        // number. The marker is kept outside the path so as not to disturb that.
        for (var i = 0; i < points; i++)
            new Node($"P{i}", path) { LocalPosition = new(100 * i, 0, 0) }.Add<PatrolAniItem>();
        var marker = new Node("Marker");
        var recorder = marker.Add<Recorder>();
        var patrol = path.Add<PatrolAniCtrl>(patrol => (patrol.Player, patrol.Speed, patrol.PlayType) = (marker, speed, type));
        return (patrol, recorder.Visits);
    }

    private sealed class Recorder : Component, IPatrolAniPlayer
    {
        public List<int> Visits { get; } = [];

        public void OnArrive(PatrolAniItem? from, PatrolAniItem item) => Visits.Add(item.Node.SiblingIndex);

        /// <summary>
        /// Arrivals alone determine the order, so leaving a point records nothing.
        /// </summary>
        public void OnLeave(PatrolAniItem to, PatrolAniItem item)
        {
        }
    }
}
