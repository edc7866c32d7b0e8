namespace CFramework.Tests;

public sealed class TaskQuenceExtentionTests : IDisposable
{
    private readonly FrameworkDriver driver = new();
    private readonly List<string> ran = [];

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_chain_goes_on_in_the_next_frame_or_after_a_delay_of_unscaled_time()
    {
        var chain = new TaskQuence();
        Action last = () => ran.Add($"last {Time.FrameCount}");
        chain.AddTask(() => ran.Add($"first {Time.FrameCount}"));
        chain.AddTask(() => ran.Add("skipped"));
        chain.AddTask(last);
        chain.AddTask(() => ran.Add($"delayed {Time.FrameCount}"));
        Time.Scale = 0;

        chain.NextFrameExe();
        driver.RunFrames(3);
        chain.NextFrameExe(last);
        driver.RunFrames(3);
        chain.DelayExe(0.5f);
        driver.RunSeconds(1);

        Assert.Equal(["first 2", "last 5"], ran[..2]);
        // Half a second is 30 frames of 1/60 s, which their float sum may fall short of by one.
        Assert.Contains(ran[2], new[] { "delayed 36", "delayed 37" });
    }
}
