/*
 * Checks how SingleSysObj makes the one instance of a derived type: under a race, when Init itself
 * asks for the instance, and when Init throws. Each test has its own private subclass, because an
 * instance once made stays for the rest of the process and a second test could no longer observe
 * its first use.
 */
namespace ClientServerLib.Tests;

public sealed class SingleSysObjTests
{
    [Fact]
    public void Threads_that_race_for_the_instance_share_one_set_up_once()
    {
        var gate = new Barrier(8);
        var seen = new Counted[8];
        var threads = Enumerable.Range(0, 8).Select(n => new Thread(() =>
        {
            // Holds the threads until all eight have arrived, so that they ask for the instance
            // together; with fewer threads than the barrier counts they would wait for ever.
            gate.SignalAndWait();
            seen[n] = Counted.I;
        })).ToList();

        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.All(seen, s => Assert.Same(Counted.I, s));
        Assert.Equal(1, Counted.Inits);
    }

    [Fact]
    public void Init_sees_the_instance_under_construction()
    {
        Assert.Same(Reentrant.I, Reentrant.I.SeenInInit);
    }

    [Fact]
    public void A_failing_init_reaches_the_first_caller_only()
    {
        Assert.Throws<InvalidOperationException>(() => Failing.I);

        // The instance whose Init threw is kept, and later callers get it without another Init, so
        // Attempts stays at 1.
        var instance = Failing.I;

        Assert.Same(instance, Failing.I);
        Assert.Equal(1, instance.Attempts);
    }

    private sealed class Counted : SingleSysObj<Counted>
    {
        private static int inits;

        public static int Inits => inits;

        protected override void Init()
        {
            Interlocked.Increment(ref inits);
            // Widens the window in which a second thread could make its own instance.
            Thread.Yield();
        }
    }

    private sealed class Reentrant : SingleSysObj<Reentrant>
    {
        public Reentrant? SeenInInit { get; private set; }

        protected override void Init() => SeenInInit = I;
    }

    private sealed class Failing : SingleSysObj<Failing>
    {
        public int Attempts { get; private set; }

        protected override void Init()
        {
            Attempts++;
            throw new InvalidOperationException("set-up failed");
        }
    }
}
