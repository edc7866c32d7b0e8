namespace Spades.Engine.Tests.Platform;

/// <summary>
/// A store whose write keeps failing is asked to write again once every few seconds of real time, whatever the frame
/// rate and the time scale, and no more once a write succeeds.
/// </summary>
public sealed class SaveRetryTests : IDisposable
{
    private const string Store = "retry test";

    private readonly StageDriver driver = new();

    public void Dispose()
    {
        SaveStatus.Succeeded(Store);
        driver.Dispose();
    }

    // Ten seconds after the failure: the tries of the third, sixth and ninth second. A retry that came every frame
    // once due would be hundreds.
    [Theory]
    [InlineData(60, 1f, 3)]
    [InlineData(30, 1f, 3)]
    [InlineData(60, 0f, 3)]    // the game paused: real time goes on
    [InlineData(0, 1f, 1)]     // one frame of ten seconds, as after the computer slept
    public void A_failing_store_is_tried_again_every_few_seconds_and_no_more_often(
        int framesPerSecond, float timeScale, int tries)
    {
        const double Seconds = 10;
        var count = 0;
        Time.Scale = timeScale;
        try
        {
            driver.RunFrames();
            SaveStatus.Failed(Store, "The test's data could not be saved.", () => count++);

            if (framesPerSecond == 0)
            {
                driver.RunFrameOf((float)Seconds);
            }
            else
            {
                driver.FramesPerSecond = framesPerSecond;
                driver.RunSeconds(Seconds);
            }

            Assert.Equal(tries, count);

            // Saved at last: the tries stop.
            SaveStatus.Succeeded(Store);
            driver.FramesPerSecond = 60;
            driver.RunSeconds(Seconds);
            Assert.Equal(tries, count);
        }
        finally
        {
            Time.Scale = 1;
        }
    }
}
