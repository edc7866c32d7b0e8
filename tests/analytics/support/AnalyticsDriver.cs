namespace AnalyseLib.Tests;

/// <summary>A stage on a stepped clock, and the analytics client logged out, with what it reported collected.</summary>
public sealed class AnalyticsDriver : StageDriver
{
    public AnalyticsDriver() => Client.OnRequestFail += Failures.Add;

    public static AnalyseManager Client => AnalyseManager.I;

    public List<AnalyseError> Failures { get; } = [];

    /// <summary>Runs frames until a task completes, giving the request's thread a millisecond between frames.</summary>
    public T Await<T>(LightTask<T> task)
    {
        for (var frame = 0; !task.IsCompleted; frame++)
        {
            Assert.True(frame < 3000, "The task is still pending after 3000 frames.");
            Thread.Sleep(1);
            RunFrames();
        }

        return task.Result;
    }

    /// <summary>
    /// Runs frames, a millisecond apart, until a condition holds; then as many again, for what should not follow.
    /// </summary>
    public void Settle(Func<bool> condition)
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            Assert.True(frames < 3000, "Still not so after 3000 frames.");
            Thread.Sleep(1);
            RunFrames();
        }

        for (var extra = 0; extra < Math.Max(frames, 20); extra++)
        {
            Thread.Sleep(1);
            RunFrames();
        }
    }

    public override void Dispose()
    {
        Client.OnRequestFail -= Failures.Add;
        if (Client.IsLogin)
            Await(Client.Logout());
        base.Dispose();
    }
}
