/*
 * Compares the bytes allocated over 600 frames by the engine alone with those allocated once the
 * framework's services are running but idle. The baseline has to be taken first, before the test
 * touches a service.
 */
namespace CFramework.Tests;

public sealed class IdleFrameTests : IDisposable
{
    private const int Frames = 600;

    private readonly FrameworkDriver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void With_nothing_due_or_queued_the_per_frame_services_allocate_nothing()
    {
        var engineAlone = AllocatedOver(Frames);

        _ = SchudleManger.I;
        _ = MessageManger.I;
        _ = CacheDataManager.I;
        FrameManager.I.Init();
        PlayerInputManager.I.Init();
        // A pending timer gives the scheduler an entry to hold without any work falling due.
        SchudleManger.I.Schudle(() => { }, 1000);
        driver.RunFrames(Frames);

        Assert.Equal(engineAlone, AllocatedOver(Frames));
    }

    private long AllocatedOver(int frames)
    {
        // Unmeasured frames come first, so that one-time allocations stay out of the count.
        driver.RunFrames(frames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        driver.RunFrames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
