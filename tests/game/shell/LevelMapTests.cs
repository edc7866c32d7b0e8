/*
 * Runs the level map on driven frames and counts LevelMapTaskFinish messages to see that its queue
 * ends once for each map. The Listener is registered with MessageManger before a test adds a map
 * and is removed before the driver is disposed. The tests vary what could repeat or stall the
 * queue: a late loading message, a second map, and prompts that cannot be opened.
 */
using CFramework;
using Spades.Engine;
using Spades.Shell;

namespace Spades.Tests.Shell;

public sealed class LevelMapTests : IDisposable
{
    private readonly ShellDriver driver = new();
    private readonly Listener listener = new();

    public LevelMapTests()
    {
        MessageManger.I.AddEvent(listener);
        Preferences.SetInt(LevelMapCommonLogic.AcceptPrivateKey, 1);
    }

    public void Dispose()
    {
        MessageManger.I.RemoveEvent(listener);
        driver.Dispose();
    }

    [Fact]
    public void A_map_shown_without_a_loading_screen_ends_its_queue_once_even_when_the_loading_message_also_comes()
    {
        new CheckinRecoder(SampleDataKey.CheckinRecord).Checkin();

        var map = new Node("LevelMap");
        map.Add<LevelMapCommonLogic>();
        driver.RunFrames(2);
        // This arrives after the map has already run for two frames; if it started the queue
        // again, the count would be 2.
        MessageManger.SendMessage(ProjectMessage.LoadingShowFinish, null);
        driver.RunFrames(5);

        Assert.Equal(1, listener.Finished);
        Assert.True(LevelMapCommonLogic.managerIsInit);
        Assert.True(PCV.CheckinRecoder!.IsCheckin(WallClock.Now));
    }

    [Fact]
    public void Each_new_map_runs_the_queue_again_but_the_set_up_once()
    {
        new CheckinRecoder(SampleDataKey.CheckinRecord).Checkin();

        var first = new Node("LevelMap");
        first.Add<LevelMapCommonLogic>();
        driver.RunFrames(3);
        // Kept across the destruction of the first map, so that finding the same instance later
        // shows the set-up did not run twice.
        var log = PCV.CheckinRecoder;
        first.Destroy();
        new Node("LevelMap").Add<LevelMapCommonLogic>();
        driver.RunFrames(3);

        Assert.Equal(2, listener.Finished);
        Assert.Same(log, PCV.CheckinRecoder);
    }

    [Fact]
    public void A_daily_bonus_and_rate_prompt_that_cannot_be_opened_do_not_hold_up_the_queue()
    {
        PlayerGD.w.PlayerLevel = 3;
        // With the level at 3, these 73 hours make the rate prompt due, as IsRateDue confirms
        // below.
        driver.Clock.Advance(TimeSpan.FromHours(73));

        new Node("LevelMap").Add<LevelMapCommonLogic>();
        driver.RunFrames(5);

        Assert.True(LevelMapCommonLogic.IsRateDue());
        Assert.Equal(1, listener.Finished);
    }

    public sealed class Listener
    {
        public int Finished { get; private set; }

        [LocalMsgHander(ProjectMessage.LevelMapTaskFinish)]
        public void OnFinished(int id, object? message) => Finished++;
    }
}
