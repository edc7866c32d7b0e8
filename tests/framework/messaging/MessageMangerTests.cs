/*
 * Pins the rules of the message bus. Sends and finishes are queued and only take effect when the
 * driver runs a frame, so the tests act first, run frames, then look at what was heard. Messages
 * go to the methods that registered objects mark with LocalMsgHander, newest registration first;
 * waits collect finish signals and end by completion, time-out, cancellation or the loss of their
 * owner. Listeners made through Listen share the heard list and are unregistered in Dispose,
 * before the driver goes.
 */
namespace CFramework.Tests;

public sealed class MessageMangerTests : IDisposable
{
    private readonly FrameworkDriver driver = new();
    private readonly List<string> heard = [];
    /// <summary>
    /// Holds what Dispose has to unregister; a test that removes its listener itself clears the
    /// list.
    /// </summary>
    private readonly List<Listener> listeners = [];

    public enum Topic
    {
        Ping = 1,
        Pong = 2,
        Done = 3,
    }

    /// <summary>
    /// Looks up the instance on each use, so a test that disposes the stage keeps the bus in a
    /// local first.
    /// </summary>
    private static MessageManger Bus => MessageManger.I;

    public void Dispose()
    {
        foreach (var listener in listeners)
            Bus.RemoveEvent(listener);
        driver.Dispose();
    }

    [Fact]
    public void A_message_sent_while_its_id_has_no_handler_is_dropped()
    {
        // No handler exists at the time of the send, so the message is lost even though one is
        // registered before the frame.
        MessageManger.SendMessage(Topic.Ping, "early");
        var listener = Listen("a");
        driver.RunFrames();

        MessageManger.SendMessage(Topic.Ping, "sent");
        // A handler at the send is not enough either: with none left at dispatch, nothing is
        // delivered.
        Bus.RemoveEvent(listener);
        listeners.Clear();
        driver.RunFrames();

        Assert.Empty(heard);
    }

    [Fact]
    public void A_handler_registered_after_the_send_still_gets_the_message()
    {
        Listen("a");
        MessageManger.SendMessage(Topic.Ping, "x");
        // Handlers are looked up at dispatch, so b gets the message too, and first. It needed a to
        // be there at the send to be queued at all.
        Listen("b");

        driver.RunFrames();

        Assert.Equal(["b:Ping:x", "a:Ping:x"], heard);
    }

    /// <summary>
    /// 25 messages take three frames, whichever thread they come from.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 10, 10, 5 })]
    [InlineData(true, new[] { 10, 10, 5 })]
    public void At_most_ten_messages_are_dispatched_a_frame(bool sentFromAnotherThread, int[] perFrame)
    {
        Listen("a");
        void SendAll()
        {
            for (var n = 0; n < 25; n++)
                MessageManger.SendMessage(Topic.Ping, n);
        }

        if (sentFromAnotherThread)
        {
            var thread = new Thread(SendAll);
            thread.Start();
            thread.Join();
        }
        else
        {
            SendAll();
        }

        var counts = new List<int>();
        for (var frame = 0; frame < 3; frame++)
        {
            var before = heard.Count;
            driver.RunFrames();
            counts.Add(heard.Count - before);
        }

        Assert.Equal(perFrame, counts);
        // The last message sent is also the last one heard.
        Assert.Equal("a:Ping:24", heard[^1]);
    }

    // A change made in the frame before the window closes is announced in that frame, and the exit is the last
    // chance to hear of it; what a handler sends during the exit is dropped, as it would be with the process.
    [Fact]
    public void What_was_sent_before_the_exit_reaches_its_handlers_at_the_exit_and_no_later_stage_gets_it()
    {
        var bus = Bus;
        var listener = Listen("a");
        listener.OnHeard = () => MessageManger.SendMessage(Topic.Pong, "during the exit");
        driver.RunFrames();
        // Twelve is more than one frame's ten, so the exit must empty the queue without that
        // limit.
        for (var n = 0; n < 12; n++)
            MessageManger.SendMessage(Topic.Ping, n);

        // Disposing the stage is the exit; the bus is reached through the local from here on.
        driver.Stage.Dispose();
        bus.RemoveEvent(listener);
        listeners.Clear();
        Assert.Equal(Enumerable.Range(0, 12).Select(n => $"a:Ping:{n}"), heard);

        heard.Clear();
        // A second driver brings up a new stage, whose listener would hear the Pong if it had
        // stayed queued.
        using var next = new FrameworkDriver();
        var later = new Listener("b", heard);
        MessageManger.I.AddEvent(later);
        next.RunFrames(2);
        MessageManger.I.RemoveEvent(later);
        Assert.Empty(heard);
    }

    // A change made after the last frame's end, as by a focus change between frames, is announced by a call-once
    // request that no pass of the scheduler runs any more: the exit runs it, and hands out what it sends. A step of a
    // flow, and a request not yet due, stay unrun.
    [Fact]
    public void A_call_once_send_due_at_the_exit_reaches_its_handlers_and_nothing_else_scheduled_runs()
    {
        var bus = Bus;
        var listener = Listen("a");
        // The frame runs before the requests are made, so no later scheduler pass can pick them
        // up.
        driver.RunFrames();
        SchudleManger.I.CallOnce(7, () => MessageManger.SendMessage(Topic.Ping, "announced"), 0);
        SchudleManger.I.CallOnce(8, () => MessageManger.SendMessage(Topic.Ping, "not yet due"), 5);
        SchudleManger.I.Schudle(() => MessageManger.SendMessage(Topic.Ping, "a step"), 0);

        driver.Stage.Dispose();
        bus.RemoveEvent(listener);
        listeners.Clear();

        Assert.Equal(["a:Ping:announced"], heard);
    }

    [Fact]
    public void A_failing_handler_is_a_warning_and_the_others_still_run()
    {
        Listen("a");
        // Registered last and so called first: its exception has to be caught for a to be reached.
        Listen("fails");
        MessageManger.SendMessage(Topic.Ping, "x");

        driver.RunFrames();

        Assert.Equal(["a:Ping:x"], heard);
        driver.ExpectLog(
            "SafaExecuteMessage  id:CFramework.Tests.MessageMangerTests+Topic_Ping key:Ping message:x \n\r err --> ");
    }

    [Fact]
    public void Removing_an_object_registered_twice_removes_its_older_registration()
    {
        var twice = Listen("twice");
        // Two registrations mean two calls per message. One RemoveEvent takes away one of them,
        // and Dispose removes the other.
        Bus.AddEvent(twice);
        MessageManger.SendMessage(Topic.Pong, 1);
        driver.RunFrames();

        Bus.RemoveEvent(twice);
        MessageManger.SendMessage(Topic.Pong, 2);
        driver.RunFrames();

        Assert.Equal(["twice:Pong:1", "twice:Pong:1", "twice:Pong:2"], heard);
    }

    [Fact]
    public void A_handler_that_removes_an_older_one_keeps_it_from_being_called()
    {
        var older = Listen("older");
        var remover = Listen("remover");
        // The calling order is newest, remover, older, so the removal must take effect in the
        // middle of the dispatch.
        remover.OnHeard = () => Bus.RemoveEvent(older);
        Listen("newest");
        MessageManger.SendMessage(Topic.Ping, "x");

        driver.RunFrames();

        Assert.Equal(["newest:Ping:x", "remover:Ping:x"], heard);
    }

    [Fact]
    public void Integer_ids_and_enumeration_ids_with_one_number_are_apart()
    {
        Listen("a");
        // Ping has the number 1 as well, but the integer finds no handler and is dropped.
        MessageManger.SendMessage(1, "int");
        MessageManger.SendMessage(Topic.Ping, "enum");
        driver.RunFrames();

        Assert.Equal(["a:Ping:enum"], heard);
        Assert.NotNull(Bus.GetMessageHanders(Topic.Ping));
        Assert.Null(Bus.GetMessageHanders(1));
    }

    [Fact]
    public void A_wait_takes_exactly_its_count_and_drops_the_rest()
    {
        object?[]? results = null;
        Bus.Wait(Topic.Done, 4, all => results = all);

        for (var n = 1; n <= 3; n++)
            MessageManger.Finish(Topic.Done, n);
        driver.RunFrames();
        Assert.Null(results);

        MessageManger.Finish(Topic.Done, 4);
        // The fifth signal arrives in the same frame as the fourth, yet is not added to the
        // results.
        MessageManger.Finish(Topic.Done, 5);
        driver.RunFrames();
        Assert.Equal([1, 2, 3, 4], results!);
    }

    [Fact]
    public void A_filter_counts_only_accepted_results_and_a_failing_filter_rejects()
    {
        var done = false;
        Bus.Wait(Topic.Done, 2, () => done = true)
            .Filter(result => result is int n ? n % 2 == 0 : throw new InvalidOperationException("not a number"));

        // 1 and 3 are odd and the text makes the filter throw, so only 2 counts. The wait needs
        // one more, which 4 provides.
        foreach (var result in new object[] { 1, "text", 2, 3 })
            MessageManger.Finish(Topic.Done, result);
        driver.RunFrames();
        Assert.False(done);

        MessageManger.Finish(Topic.Done, 4);
        driver.RunFrames();
        Assert.True(done);
    }

    /// <summary>
    /// At scale 1, eight frames of 0.25 s reach the 2 s in the last frame and not before. At scale
    /// 0, 100 frames pass without the wait ageing.
    /// </summary>
    [Theory]
    [InlineData(1f, 8, "timed out")]
    [InlineData(0f, 100, "waiting")]
    public void A_time_out_counts_scaled_game_time(float timeScale, int frames, string outcome)
    {
        var state = "waiting";
        Time.Scale = timeScale;
        Bus.Wait(Topic.Done, () => state = "finished").OutTime(2, () => state = "timed out");

        for (var frame = 1; frame < frames; frame++)
            driver.RunFrameOf(0.25f);
        Assert.Equal("waiting", state);
        driver.RunFrameOf(0.25f);

        Assert.Equal(outcome, state);
    }

    [Fact]
    public void Cancellation_wins_over_completion_and_an_owners_destruction_over_both()
    {
        var calls = new List<string>();
        var owner = new Node("owner");
        Bus.Wait(Topic.Done, () => calls.Add("owned finished")).OnCancel(() => calls.Add("owned cancelled"))
            .Attach(owner).Cancel();
        Bus.Wait(Topic.Done, () => calls.Add("finished")).OnCancel(() => calls.Add("cancelled")).Cancel();
        MessageManger.Finish(Topic.Done, 1);
        // Cancel, finish and destruction all come before a frame runs, so precedence decides and
        // not the order of the calls. The owned wait calls nothing at all, although it was
        // cancelled first.
        owner.Destroy();

        driver.RunFrames(2);

        Assert.Equal(["cancelled"], calls);
    }

    [Fact]
    public void A_wait_is_cancelled_only_by_the_very_callback_object_it_was_given()
    {
        var calls = new List<string>();
        Action mine = () => calls.Add("mine");
        Bus.Wait(Topic.Done, mine);
        Bus.Wait(Topic.Done, Record(calls));

        // Record makes a new Recorder each time. The two are equal as records, since they share
        // one list, but the delegates have different targets, so this cancels nothing.
        Bus.CancelWait(Topic.Done, Record(calls));
        Bus.CancelWait(Topic.Done, mine);
        MessageManger.Finish(Topic.Done, null);
        driver.RunFrames();

        Assert.Equal(["recorded"], calls);
    }

    [Fact]
    public void A_signal_before_the_wait_is_lost_and_a_wait_for_none_ends_at_the_first_signal()
    {
        var calls = new List<string>();
        MessageManger.Finish(Topic.Done, "early");
        Bus.Wait(Topic.Done, 1, () => calls.Add("one"));
        // A count of 0 does not end the wait at once; it still needs a signal. The single late
        // signal then serves both waits, in the order they were made.
        Bus.Wait(Topic.Done, 0, () => calls.Add("none"));
        driver.RunFrames(3);
        Assert.Empty(calls);

        MessageManger.Finish(Topic.Done, "late");
        driver.RunFrames();

        Assert.Equal(["one", "none"], calls);
    }

    [Fact]
    public void Finishing_a_message_reaches_its_handlers_and_its_waits()
    {
        object? waited = null;
        Listen("a");
        Bus.Wait(Topic.Ping, result => waited = result);

        // One call feeds both paths: the registered handler and the pending wait.
        MessageManger.FinishMessage(Topic.Ping, "both");
        driver.RunFrames();

        Assert.Equal(["a:Ping:both"], heard);
        Assert.Equal("both", waited);
    }

    [Fact]
    public void A_handler_of_a_base_class_is_not_registered_under_the_derived_class()
    {
        var derived = new DerivedListener(heard);
        // Had the inherited OnTopic been registered as well, heard would also hold "base:Ping:x".
        Bus.AddEvent(derived);
        MessageManger.SendMessage(Topic.Ping, "x");
        driver.RunFrames();
        Bus.RemoveEvent(derived);

        Assert.Equal(["derived:x"], heard);
    }

    private static Action Record(List<string> calls) => new Recorder(calls).Record;

    /// <summary>
    /// The order of calls to Listen is the order of registration, so the last name is heard first.
    /// </summary>
    private Listener Listen(string name)
    {
        var listener = new Listener(name, heard);
        Bus.AddEvent(listener);
        listeners.Add(listener);
        return listener;
    }

    /// <summary>
    /// Being a record gives it equality by value, which the cancellation test needs to tell equal
    /// callbacks from identical ones.
    /// </summary>
    private sealed record Recorder(List<string> Calls)
    {
        public void Record() => Calls.Add("recorded");
    }

    private class Listener(string name, List<string> heard)
    {
        public Action? OnHeard { get; set; }

        [LocalMsgHander(Topic.Ping, Topic.Pong)]
        public void OnTopic(Topic id, object? message)
        {
            // Throws before anything is noted, so a failed call leaves no entry in heard.
            if (name == "fails")
                throw new InvalidOperationException("handler failed");

            heard.Add($"{name}:{id}:{message}");
            // Runs after the entry is added, so whatever it removes or sends comes later than this
            // listener's own line.
            OnHeard?.Invoke();
        }
    }

    private sealed class DerivedListener(List<string> heard) : Listener("base", heard)
    {
        /// <summary>
        /// The base class keeps the list to itself, so this class holds its own reference to the
        /// same one.
        /// </summary>
        private readonly List<string> heard = heard;

        [LocalMsgHander(Topic.Ping)]
        public void OnPing(Topic id, object? message) => heard.Add($"derived:{message}");
    }
}
