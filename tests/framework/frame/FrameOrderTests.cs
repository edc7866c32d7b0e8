/*
 * Runs one scripted sequence of 22 quarter-second frames through messages, waits, timers and
 * account saves, and compares a single list of events, each stamped with its frame number. Both
 * handlers and the callbacks write to that list, so it shows the order across services. Stopping
 * the time scale midway tells game time from real time.
 */
namespace CFramework.Tests;

public sealed class FrameOrderTests : IDisposable
{
    private readonly FrameworkDriver driver = new();
    private readonly List<string> events = [];

    public enum Script
    {
        Say = 1,
        Done = 2,
    }

    public void Dispose() => driver.Dispose();

    [Fact]
    public void One_run_pins_the_order_of_messages_waits_timers_and_saves()
    {
        var older = new Handler("older", events);
        var newer = new Handler("newer", events)
        {
            OnHeard = text =>
            {
                // The newer handler is called first, so removing the older one here keeps m2 from
                // it.
                if (text == "m2")
                    MessageManger.I.RemoveEvent(older);
            },
        };
        MessageManger.I.AddEvent(older);
        MessageManger.I.AddEvent(newer);
        AccountDataManager.Init("Guest");

        MessageManger.SendMessage(Script.Say, "m1");
        var sender = new Thread(() => MessageManger.SendMessage(Script.Say, "m2"));
        sender.Start();
        // Joining puts m2 in the queue before the first frame runs, behind m1.
        sender.Join();
        MessageManger.I.Wait(Script.Done, () => Record("finished")).OutTime(0.6f, () => Record("timed out"));
        SchudleManger.I.Schudle(() => Record("timer"), 0.3f);
        AccountDataManager.SetLong("coins", 1);

        Frame();
        Time.Scale = 0;
        MessageManger.SendMessage(Script.Say, "m3");
        for (var frame = 2; frame <= 20; frame++)
        {
            Frame();
            // Version is still 0 after 3.75 s and 1 after 5 s, although game time stands still
            // from the second frame on.
            if (frame == 15)
                Assert.Equal(0, AccountDataManager.Version);
        }

        Assert.Equal(1, AccountDataManager.Version);
        Time.Scale = 1;
        Frame();

        // The time-out is reached in the frame that brings the result, and wins.
        MessageManger.Finish(Script.Done, "late");
        // The wait has counted 0.25 s in frame 1 and 0.25 s in frame 21; this frame brings 0.75 s,
        // past its 0.6 s.
        Frame();
        Frame();
        MessageManger.I.RemoveEvent(newer);

        Assert.Equal(
            ["1 newer:m1", "1 older:m1", "1 newer:m2", "2 newer:m3", "3 timer", "22 timed out"],
            events);
    }

    private void Frame() => driver.RunFrameOf(0.25f);

    private void Record(string what) => events.Add($"{Time.FrameCount} {what}");

    private sealed class Handler(string name, List<string> events)
    {
        public Action<string>? OnHeard { get; init; }

        [LocalMsgHander(Script.Say)]
        public void OnSay(Script id, object? text)
        {
            events.Add($"{Time.FrameCount} {name}:{text}");
            OnHeard?.Invoke((string)text!);
        }
    }
}
