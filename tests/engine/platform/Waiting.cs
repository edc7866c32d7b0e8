namespace Spades.Engine.Tests.Platform;

/// <summary>Waits, in frames, for requests whose work runs on other threads.</summary>
internal static class Waiting
{
    /// <summary>Enough frames for a worker thread to read a file or reach the loopback interface.</summary>
    public const int WorkerFrames = 500_000;

    /// <summary>Whether all are done; gives the workers the processor while they are not.</summary>
    public static bool AllDone(params Request[] requests)
    {
        if (requests.All(request => request.IsDone))
            return true;

        Thread.Yield();
        return false;
    }
}
