namespace CFramework.Tests;

public sealed class SchudlerTests
{
    private readonly List<Exception> failures = [];
    private readonly List<string> calls = [];
    private readonly Schudler schudler;

    public SchudlerTests() => schudler = new Schudler(failures.Add);

    [Theory]
    [InlineData(2, 2)]      // tested with 1 s in the next pass, run in the one after
    [InlineData(0.5f, 1)]
    [InlineData(0, 0)]      // due in the first pass that visits it
    [InlineData(-1, 0)]
    public void A_delay_is_tested_in_the_pass_after_the_time_was_added(float delay, int runsInPass)
    {
        schudler.Schudle(() => calls.Add("ran"), delay);

        var pass = RunUntilCalled(frameSeconds: 1);

        Assert.Equal(runsInPass, pass);
    }

    [Fact]
    public void Work_requested_during_a_pass_runs_later_in_it_or_in_the_next()
    {
        schudler.Schudle(
            () =>
            {
                schudler.NextFrame(() => calls.Add($"next frame in {schudler.PassFrme}"));
                schudler.Schudle(() => calls.Add($"no delay in {schudler.PassFrme}"), 0);
            },
            0);

        schudler.Update(1);
        schudler.Update(1);

        Assert.Equal(["no delay in 0", "next frame in 1"], calls);
    }

    [Fact]
    public void A_frame_key_counts_once_until_its_item_runs_or_is_cancelled()
    {
        Action first = () => calls.Add("first");
        schudler.NextFrameCallOnce(7, 15, first);
        schudler.NextFrameCallOnce(7, 15, () => calls.Add("second"));

        // Asked for before the first pass, so the 15 frames end at the 16th.
        Passes(15);
        Assert.Empty(calls);
        Passes(1);
        Assert.Equal(["first"], calls);

        schudler.NextFrameCallOnce(7, 3, first);
        schudler.RemoveNextFrame(first, -1);
        schudler.NextFrameCallOnce(7, 1, () => calls.Add("accepted at once"));
        Passes(2);
        Assert.Equal(["first", "accepted at once"], calls);
    }

    [Fact]
    public void Sample_and_frame_keys_are_separate()
    {
        schudler.CallOnce(3, () => calls.Add("sample"), 0);
        schudler.NextFrameCallOnce(3, 0, () => calls.Add("frame"));
        schudler.CallOnce(3, () => calls.Add("ignored"), 0);

        Passes(1);

        Assert.Equal(["sample", "frame"], calls);
    }

    [Fact]
    public void A_failing_callback_still_frees_its_key_and_the_pass_goes_on()
    {
        schudler.CallOnce(9, () => throw new InvalidOperationException("boom"), 0);
        schudler.Schudle(() => calls.Add("after"), 0);
        Passes(1);

        schudler.CallOnce(9, () => calls.Add("again"), 0);
        Passes(1);

        Assert.Equal("boom", Assert.Single(failures).Message);
        Assert.Equal(["after", "again"], calls);
    }

    [Fact]
    public void Cancelling_by_callback_touches_only_that_kind()
    {
        Action shared = () => calls.Add("sample or frame");
        Func<float, int, bool> loop = (_, _) => Add("loop");
        schudler.Schudle(shared, 0);
        schudler.NextFrame(0, shared);
        schudler.PerFrame(loop);
        schudler.Schudle(() => calls.Add("other sample"), 0);

        schudler.UnSchudle(shared);
        schudler.ClearnAll();
        Passes(1);

        Assert.Equal(["sample or frame", "loop"], calls);
    }

    [Fact]
    public void A_loop_that_answers_false_gets_its_finish_callback_once_right_after()
    {
        var counts = new List<int>();
        schudler.LoopSchudle(
            (_, count) =>
            {
                counts.Add(count);
                calls.Add("call");
                return count < 3;
            },
            null, 1, false, () => calls.Add("finish"));

        Passes(10, frameSeconds: 1);

        Assert.Equal([1, 2, 3], counts);
        Assert.Equal(["call", "call", "call", "finish"], calls);
    }

    [Fact]
    public void A_loop_that_throws_is_removed_without_its_finish_callback()
    {
        schudler.LoopSchudle(
            (_, _) => throw new InvalidOperationException("loop"), null, 0, false, () => calls.Add("finish"));

        Passes(3);

        Assert.Single(failures);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_loop_gets_the_passed_time_and_drops_the_time_beyond_its_period()
    {
        var seen = new List<(float, int)>();
        schudler.LoopSchudle((time, count) => Add(seen, (time, count)), 1)!.Immediately();

        Passes(1, frameSeconds: 1.5f);
        Passes(2, frameSeconds: 0.75f);

        // Immediate at 0 s; the next at 1.5 s, and the half second beyond the period is dropped, so 0.75 s is short.
        Assert.Equal([(0f, 1), (1.5f, 2)], seen);
    }

    [Fact]
    public void A_stopped_loop_is_still_tested_but_its_clock_stands()
    {
        var counts = new List<int>();
        Func<float, int, bool> loop = (_, count) => Add(counts, count);
        schudler.LoopSchudle(loop, 1);
        Passes(1, frameSeconds: 1);

        schudler.StopLoopSchudle(loop);
        Passes(5, frameSeconds: 1);
        Assert.Equal([1], counts);
        Assert.True(schudler.HasLoopSchudle(loop));

        schudler.ContinueLoopSchudle(loop);
        Passes(2, frameSeconds: 1);
        Assert.Equal([1, 2], counts);

        schudler.RemoveLoopSchudle(loop);
        Assert.False(schudler.HasLoopSchudle(loop));
    }

    [Fact]
    public void A_stopped_per_frame_item_is_called_on_every_pass()
    {
        var counts = new List<int>();
        Func<float, int, bool> loop = (_, count) => Add(counts, count);
        schudler.PerFrame(loop);
        schudler.StopLoopSchudle(loop);

        Passes(3);

        Assert.Equal([1, 2, 3], counts);
    }

    [Fact]
    public void Time_scale_zero_stops_delays_but_not_frame_counts()
    {
        var owner = new object();
        schudler.Schudle(() => calls.Add("sample"), 0.1f, owner);
        schudler.NextFrame(2, () => calls.Add("frame"));
        schudler.SetTimeScale(owner, 0);
        schudler.NextFrameCallOnce(1, 2, null);

        Passes(100, frameSeconds: 1);

        Assert.Equal(["frame"], calls);
    }

    [Fact]
    public void A_paused_scheduler_runs_nothing_and_counts_nothing()
    {
        schudler.Schudle(() => calls.Add("ran"), 1);
        schudler.IsStop = true;

        Passes(5, frameSeconds: 1);
        Assert.Equal((0, 0f), (schudler.PassFrme, schudler.PassTime));

        schudler.IsStop = false;
        Passes(2, frameSeconds: 1);
        Assert.Equal(["ran"], calls);
    }

    [Fact]
    public void Callbacks_are_equal_when_they_call_one_method_on_one_receiver()
    {
        schudler.Schudle(Record, 0);
        schudler.UnSchudle(Record);
        schudler.Schudle(() => Record(), 0);
        schudler.UnSchudle(() => Record());

        Passes(1);

        Assert.Equal(["record"], calls);
    }

    private void Record() => calls.Add("record");

    private bool Add(string call)
    {
        calls.Add(call);
        return true;
    }

    private static bool Add<T>(List<T> list, T value)
    {
        list.Add(value);
        return true;
    }

    private void Passes(int count, float frameSeconds = 1 / 60f)
    {
        for (var i = 0; i < count; i++)
            schudler.Update(frameSeconds);
    }

    private int RunUntilCalled(float frameSeconds)
    {
        for (var pass = 0; pass < 10; pass++)
        {
            schudler.Update(frameSeconds);
            if (calls.Count > 0)
                return pass;
        }

        return -1;
    }
}
