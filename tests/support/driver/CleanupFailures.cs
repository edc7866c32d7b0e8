using System.Reflection;
using Xunit.Sdk;

namespace Spades.Tests.Support;

/// <summary>
/// Failures found while what a test started is ended, such as the logged failures that a driver reports as it is
/// disposed. A driver that a <c>using</c> in the test's body disposes is disposed while the test's own failure is on
/// its way out, and a failure thrown there would take its place. While a test runs under
/// <see cref="ReportCleanupBesideTestAttribute"/>, such a failure is held and thrown as the test ends, where the
/// runner reports it beside the test's own failure, as it does a failure in disposing the test class.
/// </summary>
public static class CleanupFailures
{
    // The tests of an assembly that holds them run one at a time; a test run inside another holds its own.
    private static readonly Stack<List<string>> Held = new();

    /// <summary>Fails the test: at once, or as the test ends when its failures are held.</summary>
    public static void Fail(string message)
    {
        lock (Held)
        {
            if (Held.TryPeek(out var held))
            {
                held.Add(message);
                return;
            }
        }

        Assert.Fail(message);
    }

    /// <summary>Holds the failures from now until <see cref="ThrowHeld"/>.</summary>
    public static void Hold()
    {
        lock (Held)
            Held.Push([]);
    }

    /// <summary>Stops holding, and fails with every failure held since the matching <see cref="Hold"/>.</summary>
    public static void ThrowHeld()
    {
        List<string> held;
        lock (Held)
        {
            if (!Held.TryPop(out var last))
                return;
            held = last;
        }

        if (held.Count > 0)
            Assert.Fail(string.Join("\n\n", held));
    }
}

/// <summary>
/// Reports the failures found while the test's drivers are disposed beside the test's own failure instead of in its
/// place; on an assembly, for each of its tests.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class ReportCleanupBesideTestAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) => CleanupFailures.Hold();

    public override void After(MethodInfo methodUnderTest) => CleanupFailures.ThrowHeld();
}
