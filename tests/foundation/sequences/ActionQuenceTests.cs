/*
 * Tests how an ActionQuence runs its delayed steps when an ActionQuenceExecuter polls it. Each
 * test starts sequences on the executer, moves the fake clock or leaves it still, and calls
 * Update; steps built by Log write their name and the clock's reading to ran, which the assertions
 * compare. WallClock.Source is shared state, so the constructor swaps in the fake clock, Dispose
 * puts the old one back, and the class sits in the same collection as TimeHelperTests, which swaps
 * it too.
 */
using Microsoft.Extensions.Time.Testing;

namespace ClientServerLib.Tests;

[Collection(nameof(TimeHelperTests))]
public sealed class ActionQuenceTests : IDisposable
{
    private static readonly DateTimeOffset Zero = DateTimeOffset.UnixEpoch.AddDays(1);

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the source from before the
    /// swap.
    /// </summary>
    private readonly TimeProvider original = WallClock.Source;
    private readonly FakeTimeProvider clock = new(Zero);
    private readonly ActionQuenceExecuter executer = new();
    private readonly List<string> ran = [];

    public ActionQuenceTests() => WallClock.Source = clock;

    public void Dispose() => WallClock.Source = original;

    [Fact]
    public void A_wait_counts_from_the_first_poll_at_which_its_step_is_current()
    {
        var quence = new ActionQuence()
            .AddAction(Log("one"), 0)
            .AddAction(Log("two"), 500)
            .AddAction(Log("three"), 0);
        quence.Start(executer);

        // Step two first becomes current at the poll of 100, after one ran at 0, so its 500 ms end
        // at 600; three has no wait but still needs the next poll, because a poll runs one step at
        // most.
        for (var t = 0; t <= 800; t += 100)
        {
            clock.SetUtcNow(Zero.AddMilliseconds(t));
            executer.Update();
        }

        Assert.Equal(["one@0", "two@600", "three@700"], ran);
        Assert.True(quence.Execte(900, null));
    }

    [Fact]
    public void A_cancelled_sequence_runs_nothing_more()
    {
        var quence = new ActionQuence().AddAction(Log("never"), 0);
        quence.Start(executer);
        quence.Cancel();
        executer.Update();

        Assert.Empty(ran);
        Assert.True(quence.Execte(0, null));
        Assert.True(new ActionQuence().Execte(0, null));
    }

    [Fact]
    public void Sequences_are_polled_the_last_started_first()
    {
        ActionQuence.Do(Log("s1"), 0, executer);
        ActionQuence.Do(Log("s2"), 0, executer);
        ActionQuence.Do(Log("never"), 0, null);

        executer.Update();
        executer.Update();

        Assert.Equal(["s2@0", "s1@0"], ran);
    }

    [Fact]
    public void A_failing_step_reaches_its_handler_and_the_sequence_moves_on()
    {
        var own = new List<Exception>();
        var fallback = new List<Exception>();
        executer.DefaultOnException = fallback.Add;
        new ActionQuence()
            .AddAction(() => throw new InvalidOperationException("own"), 0, own.Add)
            .AddAction(() => throw new InvalidOperationException("default"), 0)
            .AddAction(Log("after"), 0)
            .Start(executer);

        // Three steps take three polls, the failing ones included; the fourth finds nothing left
        // to run.
        for (var i = 0; i < 4; i++)
            executer.Update();

        Assert.Equal("own", Assert.Single(own).Message);
        Assert.Equal("default", Assert.Single(fallback).Message);
        Assert.Equal(["after@0"], ran);
    }

    private Action Log(string name) => () =>
        ran.Add(FormattableString.Invariant($"{name}@{(clock.GetUtcNow() - Zero).TotalMilliseconds}"));
}
