/*
 * Checks that value tweens deliver the right numbers at the right frames and call their finish
 * callback only when they run to the end. Tests of timing start a tween on a host component and
 * let the driver advance the frames, collecting each delivered value in a list. Tests of pure
 * interpolation skip the driver and call TweenValue directly with a progress between 0 and 1.
 */
namespace CFramework.Tests;

public sealed class ValueTweenTests : IDisposable
{
    /// <summary>
    /// The rate fixes the size of a step: a tween of one second advances by 1/30 per frame, which
    /// the first test checks.
    /// </summary>
    private readonly FrameworkDriver driver = new() { FramesPerSecond = 30 };
    private readonly Component host = new Node("Host").Add<DataContaner>();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_float_tween_starts_at_0_and_ends_with_one_exact_1_then_the_finish()
    {
        var values = new List<float>();
        var finished = 0;
        driver.RunFrames();

        // The run lasts half a second longer than the tween, so a repeated final 1 or a second
        // finish would show up in the lists.
        var routine = SampleTweenVaule.Float0To1Tween(host, 1, values.Add, () => finished++);
        driver.RunSeconds(1.5);

        Assert.NotNull(routine);
        Assert.Equal(0, values[0]);
        Assert.Equal(1 / 30f, values[1], 4);
        Assert.Equal(1, values[^1]);
        Assert.Single(values, value => value == 1);
        Assert.True(values.Zip(values.Skip(1)).All(pair => pair.First < pair.Second));
        Assert.Equal(1, finished);
    }

    [Fact]
    public void On_an_inactive_host_the_target_comes_at_once_without_the_finish()
    {
        host.Node.Active = false;
        var values = new List<float>();
        var finished = 0;

        var routine = SampleTweenVaule.Float0To1Tween(host, 1, values.Add, () => finished++);
        driver.RunSeconds(1.5);

        // No routine is returned, and the single value 1 arrives instead of a rising series.
        Assert.Null(routine);
        Assert.Equal([1f], values);
        Assert.Equal(0, finished);
    }

    [Fact]
    public void Whole_numbers_round_halves_to_even_and_reach_large_targets_exactly()
    {
        // The products are 0, 0.5, 1.5, 2.5 and 3; halves go to the even neighbour, giving 0, 0,
        // 2, 2, 3.
        var tween = new IntTween { startValue = 0, targetValue = 3, tweenThing = value => seen.Add(value) };
        foreach (var p in new[] { 0f, 1 / 6f, 0.5f, 5 / 6f, 1f })
            tween.TweenValue(p);

        // 16777217 is 2^24 + 1, which a float can't hold, so interpolating in single precision
        // would miss the target by one.
        var large = new IntTween
        {
            startValue = 16777216,
            targetValue = 16777217,
            tweenThing = value => seen.Add(value),
        };
        large.TweenValue(1);

        Assert.Equal([0, 0, 2, 2, 3, 16777217], seen);
    }

    [Fact]
    public void An_alpha_colour_tween_keeps_the_start_colour()
    {
        var colors = new List<Color>();
        var tween = new ColorTween
        {
            startColor = new(1, 0, 0, 1),
            targetColor = new(0, 0, 1, 0),
            tweenThing = colors.Add,
        };
        tween.SetColorTweenMode((int)ColorTween.ColorTweenMode.Alpha);

        // A quarter of the way from alpha 1 to 0 is 0.75; red stays 1 and blue stays 0 although
        // the target is blue.
        tween.TweenValue(0.25f);

        Assert.Equal(new Color(1, 0, 0, 0.75f), colors.Single());
    }

    [Fact]
    public void A_restart_stops_the_first_tween_without_its_finish_also_on_another_host()
    {
        var other = new Node("Other").Add<DataContaner>();
        var runner = new TweenRunner<FloatTween>();
        var finishes = new List<string>();
        var first = new List<float>();
        runner.StartTween(host, Tween(first, () => finishes.Add("first")));
        driver.RunFrames(3);

        runner.StartTween(other, Tween([], () => finishes.Add("second")));
        // Counted after the second start, so any later growth of the list means that the first
        // tween is still running.
        var seenBefore = first.Count;
        driver.RunSeconds(1.5);

        Assert.Equal(seenBefore, first.Count);
        Assert.Equal(["second"], finishes);
    }

    private readonly List<int> seen = [];

    private static FloatTween Tween(List<float> values, Action finish) =>
        new() { startValue = 0, targetValue = 1, duration = 1, tweenThing = values.Add, finshCallback = finish };
}
