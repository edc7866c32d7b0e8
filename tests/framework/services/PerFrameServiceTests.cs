namespace CFramework.Tests;

public sealed class PerFrameServiceTests : IDisposable
{
    private readonly FrameworkDriver driver = new();
    private readonly List<string> calls = [];

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_second_store_replaces_the_object_and_keeps_the_expiry_from_the_new_time()
    {
        var cache = CacheDataManager.I;
        cache.Cache("player", "a", 10, false);
        driver.Clock.Advance(TimeSpan.FromSeconds(5));
        cache.Cache("player", "b", 100, true);

        driver.Clock.Advance(TimeSpan.FromSeconds(9));
        driver.RunFrames();
        Assert.Equal("b", cache.GetCacheObj("player"));

        driver.Clock.Advance(TimeSpan.FromSeconds(1));
        driver.RunFrames();
        Assert.False(cache.ExitsKey("player"));
    }

    [Fact]
    public void Entries_are_tested_one_a_frame_and_no_expiry_means_never()
    {
        var cache = CacheDataManager.I;
        cache.Cache("forever", 1, 0, false);
        cache.Cache("never either", 1, -5, false);
        for (var n = 0; n < 98; n++)
            cache.Cache($"short{n}", n, 1, false);

        driver.Clock.Advance(TimeSpan.FromSeconds(2));
        driver.RunFrames(3);
        Assert.True(cache.ExitsKey("short97"));
        Assert.Equal(96, cache.GetCacheObj("short96"));

        driver.RunFrames(200);
        Assert.True(cache.ExitsKey("forever") && cache.ExitsKey("never either"));
        Assert.False(cache.ExitsKey("short97"));
    }

    [Theory]
    [InlineData(0.15f, "double")]
    [InlineData(0.25f, "single single")]
    public void Two_back_key_releases_are_one_double_press_only_within_the_window(float apart, string heard)
    {
        var input = PlayerInputManager.I;
        input.onAnglePress += () => calls.Add("single");
        input.onDoublePrss += () => calls.Add("double");

        PressBack();
        driver.RunFrameOf(apart);
        PressBack();
        driver.RunSeconds(1);

        Assert.Equal(heard, string.Join(' ', calls));
    }

    [Fact]
    public void With_game_time_stopped_a_single_press_waits_and_a_second_release_is_a_double()
    {
        var input = PlayerInputManager.I;
        input.onAnglePress += () => calls.Add("single");
        input.onDoublePrss += () => calls.Add("double");
        Time.Scale = 0;

        PressBack();
        driver.RunSeconds(5);
        Assert.Empty(calls);
        PressBack();

        Assert.Equal(["double"], calls);
    }

    [Fact]
    public void A_no_input_watch_reports_silence_once_and_then_the_return_of_input()
    {
        var input = PlayerInputManager.I;
        input.CheckNoInput(30, (timedOut, resumed) => calls.Add($"{timedOut} {resumed}"));

        driver.RunSeconds(31);
        driver.RunSeconds(10);
        Assert.Equal(["True False"], calls);

        driver.Stage.Feed.KeyDown(Key.Space);
        driver.RunFrames();
        driver.Stage.Feed.KeyUp(Key.Space);
        driver.RunSeconds(20);

        Assert.Equal(["True False", "False True"], calls);
    }

    [Fact]
    public void The_frame_rate_is_0_in_the_first_second_and_then_counts_frames()
    {
        var meter = FrameManager.I;
        driver.RunFrames(59);
        Assert.Equal(0, meter.nowFrameRate);

        driver.RunSeconds(1.5);
        Assert.InRange(meter.nowFrameRate, 59, 61);
    }

    private void PressBack()
    {
        driver.Stage.Feed.KeyDown(Input.BackKey);
        driver.Stage.Feed.KeyUp(Input.BackKey);
        driver.RunFrames();
    }
}
