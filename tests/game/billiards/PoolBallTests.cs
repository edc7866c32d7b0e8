/*
 * Checks that a pool ball picks up the body on its own node when it is created, has none where the
 * node has none, and remembers its world position on request.
 */
using PoolGame.PoolCore;
using Spades.Engine;

namespace Spades.Game.Tests.Billiards;

public sealed class PoolBallTests : IDisposable
{
    private readonly StageDriver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_ball_finds_its_body_when_created_and_keeps_its_place_when_asked()
    {
        var table = new Node("Table") { LocalPosition = new(100, 0, 0) };
        var node = new Node("Ball", table) { LocalPosition = new(5, 2, 0) };
        var body = node.Add<PoolBody>();
        // The body has to be on the node already, since the ball looks for it on creation.
        var ball = node.Add<PoolBall>(ball => (ball.number, ball.ObjType) = (8, PoolObjType.ChildBall));

        ball.CachePos();
        node.LocalPosition = new(0, 0, 0);

        Assert.Same(body, ball.Rigidbodys);
        // The table's 100 plus the ball's 5, unchanged by the later move.
        Assert.Equal(new(105, 2, 0), ball.PosCache);
        Assert.Equal((8, PoolObjType.ChildBall), (ball.number, ball.ObjType));
    }

    [Fact]
    public void A_ball_without_a_body_has_none()
    {
        var node = new Node("Ball");
        Assert.Null(node.Add<PoolBall>().Rigidbodys);
    }
}
