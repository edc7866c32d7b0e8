/*
 * Checks the object pool's capacity, its record of objects handed out, and its release of idle
 * objects. The constructor sets WallClock.Source to a fake clock and Dispose restores it; sharing
 * a collection with the time helper tests keeps the classes from changing that source at the same
 * time. Watched attaches callbacks that log to a list, and Calls returns that log and empties it.
 */
using Microsoft.Extensions.Time.Testing;

namespace ClientServerLib.Tests;

[Collection(nameof(TimeHelperTests))]
public sealed class ObjectPoolTests : IDisposable
{
    private readonly TimeProvider original = WallClock.Source;
    private readonly FakeTimeProvider clock = new(DateTimeOffset.UnixEpoch.AddDays(1));
    private readonly List<string> calls = [];

    public ObjectPoolTests() => WallClock.Source = clock;

    public void Dispose() => WallClock.Source = original;

    [Fact]
    public void Objects_beyond_the_capacity_are_let_go()
    {
        var pool = Watched(new ObjectPool(2));

        pool.PutBack("a");
        pool.PutBack("b");
        pool.PutBack("c");

        // The pool holds two, so "c" is reported as put back and then released at once.
        Assert.Equal("put:a put:b put:c release:c", Calls());
        Assert.Equal("a", pool.Get<string>(null));
    }

    [Fact]
    public void Taking_records_what_is_handed_out()
    {
        var pool = Watched(new ObjectPool());

        // With nothing stored and no factory the result is null, yet the access callback still
        // runs; null prints as nothing after "get:".
        Assert.Null(pool.Get<string>("k", null));
        Assert.Equal("get:", Calls());
        var made = pool.Get("k", () => "made");
        Assert.Equal(["made"], pool.GetUsed<string>("k"));

        pool.PutBack("k", made);
        Assert.Empty(pool.GetUsed<string>("k"));
        // The stored object wins over the factory, so "other" is not made.
        Assert.Same(made, pool.Get<string>("k", () => "other"));
        Assert.Equal(0, pool.Get<int>(null));
        pool.PutBack("", "ignored");
        Assert.Empty(pool.GetUsed<string>());
    }

    [Fact]
    public void PutBackAllUsed_forgets_what_its_filter_keeps()
    {
        var pool = new ObjectPool();
        pool.Get("k", () => "a");
        pool.Get("k", () => "b");

        // Where the filter says true the object returns to the pool. "b" is dropped from the used
        // list without returning, so the second Get finds nothing.
        pool.PutBackAllUsed((_, obj) => (string)obj == "a");

        Assert.Empty(pool.GetUsed<string>("k"));
        Assert.Equal("a", pool.Get<string>("k", null));
        Assert.Null(pool.Get<string>("k", null));

        pool.Get("k", () => "c");
        pool.PutBackAllUsed((_, _) => false);
        Assert.Empty(pool.GetUsed<string>("k"));
        Assert.Null(pool.Get<string>("k", null));
    }

    [Fact]
    public void An_idle_pool_lets_go_of_about_half()
    {
        var pool = Watched(ObjectPool.AutoReleasePool(100, 1000, 1));
        // Taking once, even from an empty pool, starts the idle time; otherwise the puts below
        // would already trigger a release.
        pool.Get<string>(null);
        for (var i = 0; i < 9; i++)
            pool.PutBack(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Clears the log of the puts, so that the text below holds just what the late Get causes.
        calls.Clear();

        clock.Advance(TimeSpan.FromMilliseconds(1001));
        var taken = pool.Get<string>(() => "new");

        // One millisecond past the limit of 1000 the pool lets go of the five oldest of nine, and
        // then hands out "5" from the remaining four.
        Assert.Equal("release:0 release:1 release:2 release:3 release:4 get:5", Calls());
        Assert.Equal("5", taken);
    }

    [Fact]
    public void A_pool_that_never_gave_anything_is_idle_at_once()
    {
        var pool = Watched(ObjectPool.AutoReleasePool(100, 1000, 0));

        pool.PutBack("a");
        pool.PutBack("b");

        // With no Get on record the first put already triggers a release. That release counts as
        // recent, so "b" stays while the clock stands still.
        Assert.Equal("put:a release:a put:b", Calls());
    }

    [Fact]
    public void A_failing_callback_does_not_stop_the_pool()
    {
        // The callback's exception must not keep the caller from getting the object.
        var pool = new ObjectPool().OnAccess((_, _) => throw new InvalidOperationException(), null, null);

        Assert.Equal("x", pool.Get(() => "x"));
        // A pool's key does not include the type: the 5 stored under "k" is found by the string
        // request, and the failed cast does reach the caller.
        Assert.Throws<InvalidCastException>(() =>
        {
            pool.PutBack("k", 5);
            return pool.Get<string>("k", null);
        });
    }

    private ObjectPool Watched(ObjectPool pool) => pool.OnAccess(
        (_, obj) => calls.Add($"get:{obj}"),
        (_, obj) => calls.Add($"put:{obj}"),
        (_, obj) => calls.Add($"release:{obj}"));

    private string Calls()
    {
        var text = string.Join(' ', calls);
        calls.Clear();
        return text;
    }
}
