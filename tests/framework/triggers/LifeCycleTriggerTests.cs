/*
 * Checks when callbacks added with AddUMEvent fire, how they are removed and what happens when one
 * throws. Most callbacks are fired.Add, so the list shows which events arrived and in what order.
 * Start comes from running frames, while the other events follow from a change to the node or a
 * direct ExecuteUMEvent.
 */
namespace CFramework.Tests;

public sealed class LifeCycleTriggerTests : IDisposable
{
    private readonly FrameworkDriver driver = new();
    private readonly List<UMEeventType> fired = [];

    public void Dispose() => driver.Dispose();

    [Fact]
    public void One_callback_for_two_events_hears_each_once()
    {
        var node = new Node("node");
        node.AddUMEvent(UMEeventType.Start | UMEeventType.OnDestroy, fired.Add);

        driver.RunFrames(2);
        // No frame runs afterwards, so OnDestroy must fire within the call itself.
        node.Destroy();

        Assert.Equal([UMEeventType.Start, UMEeventType.OnDestroy], fired);
    }

    [Fact]
    public void A_creation_callback_fires_now_on_an_active_node_and_at_first_activation_on_an_inactive_one()
    {
        var active = new Node("active");
        active.AddUMEvent(UMEeventType.Awake, fired.Add);
        Assert.Equal([UMEeventType.Awake], fired);

        // The node is already awake, so this must run at once too; its None is expected to be
        // absent.
        active.AddUMEvent(UMEeventType.Awake, _ => fired.Add(UMEeventType.None));
        var inactive = new Node("inactive") { Active = false };
        inactive.AddUMEvent(UMEeventType.Awake, fired.Add);
        Assert.Single(fired);

        inactive.Active = true;
        Assert.Equal([UMEeventType.Awake, UMEeventType.Awake], fired);
    }

    [Fact]
    public void Removing_the_last_callback_of_an_event_clears_it()
    {
        var node = new Node("node");
        Action<UMEeventType> callback = fired.Add;
        node.AddUMEvent(UMEeventType.WillDestroy | UMEeventType.OnDisable, callback);
        var trigger = node.Get<RuntimeUMEventTriger>()!;

        // This is a new delegate, not the callback variable; it still matches because delegates
        // with the same target and method are equal.
        node.RemoveUMEvent(UMEeventType.WillDestroy, fired.Add);
        node.ExecuteUMEvent(UMEeventType.WillDestroy);
        // A node that never had a callback must accept the call quietly.
        new Node("plain").ExecuteUMEvent(UMEeventType.WillDestroy);

        Assert.Empty(fired);
        Assert.Equal(UMEeventType.OnDisable, trigger.eventExistFlag);
    }

    [Fact]
    public void A_failing_callback_goes_to_the_global_handler_and_the_others_still_run()
    {
        var failures = new List<Exception>();
        // The handler is static and outlives the test, hence the restore in the finally block.
        var saved = FunHelper.ExceptionHander;
        FunHelper.ExceptionHander = failures.Add;
        try
        {
            var node = new Node("node");
            // Added before the recording callback, so that one runs only if the exception does not
            // end the loop.
            node.AddUMEvent(UMEeventType.WillDestroy, _ => throw new InvalidOperationException("callback"));
            node.AddUMEvent(UMEeventType.WillDestroy, fired.Add);

            node.ExecuteUMEvent(UMEeventType.WillDestroy);
        }
        finally
        {
            FunHelper.ExceptionHander = saved;
        }

        Assert.Equal([UMEeventType.WillDestroy], fired);
        Assert.Equal("callback", Assert.Single(failures).Message);
    }
}
