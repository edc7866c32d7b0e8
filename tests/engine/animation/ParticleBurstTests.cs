/*
 * Checks a particle burst through the child nodes it makes for its images. Each test plays the
 * burst, lets the stage driver run frames, then reads the count, the playing flag and the
 * children. Lifetime is fixed at 0.5 s and gravity is zero, so an image's age follows from the
 * seconds run.
 */
namespace Spades.Engine.Tests;

public sealed class ParticleBurstTests : IDisposable
{
    private readonly StageDriver driver = new();
    private readonly ParticleBurst burst = new Node("burst").Add<ParticleBurst>(added =>
    {
        added.LifetimeRange = new(0.5f, 0.5f);
        added.Gravity = Vector2.Zero;
    });

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_burst_spreads_its_images_evenly_and_they_fly_out_fade_and_end()
    {
        burst.Play();
        var count = burst.Count;
        Assert.InRange(count, 5, 10);

        driver.RunSeconds(0.25);
        // Spent images remain as inactive children, so only active ones count as being in flight.
        var images = burst.Node.Children.Where(child => child.Active).ToList();
        Assert.Equal(count, images.Count);
        Assert.All(images, image => Assert.InRange(image.LocalPosition.Length(), 50, 300));
        Assert.All(images, image => Assert.InRange(image.Require<Image>().Color.A, 0.3f, 0.7f));

        var directions = images.Select(image => Angles.Wrap(float.RadiansToDegrees(
            MathF.Atan2(image.LocalPosition.Y, image.LocalPosition.X)))).Order().ToList();
        // Once sorted, each direction must fall in its own equal sector: with six images, the
        // third lies between 120 and 180 degrees.
        for (var i = 0; i < count; i++)
            Assert.InRange(directions[i], 360f / count * i, 360f / count * (i + 1));

        driver.RunSeconds(0.3);
        Assert.False(burst.IsPlaying);
        Assert.All(burst.Node.Children, image => Assert.False(image.Active));
    }

    [Fact]
    public void Images_are_reused_and_a_looping_burst_goes_on_until_stopped()
    {
        burst.LoopInterval = 0.5f;
        burst.MaxCount = burst.MinCount = 6;
        burst.Play(loop: true);

        driver.RunSeconds(2.05);
        Assert.True(burst.IsPlaying);
        // Five or so bursts of six would need about thirty nodes without reuse; twelve allows two
        // overlapping bursts.
        Assert.InRange(burst.Node.Children.Count, 6, 12);

        burst.Stop();
        driver.RunSeconds(0.6);
        Assert.False(burst.IsPlaying);
        Assert.Equal(0, burst.Count);
    }

    [Fact]
    public void Disabling_clears_the_images_in_flight()
    {
        burst.Play();
        burst.Enabled = false;

        Assert.Equal(0, burst.Count);
        Assert.All(burst.Node.Children, image => Assert.False(image.Active));
    }
}
