namespace CFramework.Tests;

public sealed class SchudleMangerTests : IDisposable
{
    private readonly FrameworkDriver driver = new();
    private readonly List<string> calls = [];

    public void Dispose() => driver.Dispose();

    [Fact]
    public void Items_tied_to_a_destroyed_node_never_run_and_free_their_keys()
    {
        var owner = new Node("owner");
        SchudleManger.I.CallOnce(5, () => calls.Add("tied"), 1, owner);
        owner.Destroy();
        driver.RunFrames();

        SchudleManger.I.CallOnce(5, () => calls.Add("free again"), 0);
        var gone = new Node("gone");
        gone.Destroy();
        SchudleManger.I.Schudle(() => calls.Add("gone at request counts as none"), 0, gone);
        driver.RunFrames(2);

        Assert.Equal(["free again", "gone at request counts as none"], calls);
    }

    [Fact]
    public void The_pass_counts_unscaled_time_after_the_frames_updates()
    {
        Time.Scale = 0;
        SchudleManger.I.Schudle(() => calls.Add("ran"), 0.5f);

        driver.RunFrames(31);

        Assert.Equal(["ran"], calls);
        Assert.Equal(31, SchudleManger.I.PassFrme);
    }

    [Fact]
    public void A_failing_callback_is_a_warning_with_the_exceptions_text()
    {
        SchudleManger.I.Schudle(() => throw new InvalidOperationException("scheduled boom"), 0);

        driver.RunFrames();

        driver.ExpectLog("scheduled boom");
    }
}
