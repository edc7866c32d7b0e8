/*
 * Plays a burst of sprites twice and checks its directions and the reuse of its images. The first
 * burst is caught in flight, where each active child's position gives its angle, and then left to
 * finish so that its images go idle. The second burst must take those idle images before making
 * more.
 */
using System.Numerics;
using Spades.Engine;
using Spades.Game.Tests.Screens;
using Spades.Widgets;

namespace Spades.Game.Tests.Widgets;

public sealed class SpriteExplodeTests
{
    [Fact]
    public void A_burst_flies_one_sprite_into_each_slice_and_returns_them_all_to_the_pool_for_the_next()
    {
        using var stage = new ScreenStage();
        var template = new Node("Spark", stage.Canvas) { Active = false };
        template.Add<Image>();
        var burst = new Node("Burst", stage.Canvas).Add<SpriteExplode>(burst =>
        {
            (burst.imageTemplate, burst.Sprites) = (template, [Resources.Load<Sprite>("Widgets/Fixtures/Light")!]);
            (burst.LiftEndSize, burst.LiftSizeCurve) = (new(2, 2), Curve.Parse("0 1; 1 3"));
        });
        stage.RunFrames();

        burst.Play();
        stage.RunSeconds(0.4);
        var flying = burst.Node.Children.Where(child => child.Active).ToList();
        Assert.InRange(flying.Count, 5, 10);
        var slice = 360f / flying.Count;
        // The angle runs from straight up and is brought into 0 to 360 before it is divided. With
        // 8 sprites a slice is 45 degrees, so -30 becomes 330 and falls in slice 7. As many
        // different slices as sprites means that no two share one.
        var slices = flying
            .Select(child => MathF.Atan2(child.LocalPosition.X, child.LocalPosition.Y) * 180 / MathF.PI)
            .Select(angle => (int)((angle + 360) % 360 / slice))
            .ToHashSet();
        Assert.Equal(flying.Count, slices.Count);
        Assert.All(flying, child => Assert.True(child.LocalScale.X > 1));

        stage.RunSeconds(1);
        Assert.Equal(flying.Count, burst.IdleImages);
        var made = burst.Node.Children.Count;
        burst.Play();
        stage.RunFrames();
        // The second burst may be larger than the first, so up to 10 images are allowed. After a
        // first burst of 6, a second of 9 with no reuse would make 15.
        Assert.True(burst.Node.Children.Count <= Math.Max(made, 10));
        Assert.Equal(Vector3.Zero, template.LocalPosition);
    }
}
