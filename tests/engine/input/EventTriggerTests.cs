/*
 * Checks which entries of an event trigger run, and that the trigger takes only the kinds of event
 * it has entries for. The item has entries for down and click, so a drag on it passes to the
 * scroller above. Both write into one list, which is compared once, after both gestures.
 */
using static Spades.Engine.Tests.InputScene;

namespace Spades.Engine.Tests;

public sealed class EventTriggerTests : IDisposable
{
    private readonly StageDriver driver = new();
    private readonly Node canvas = Canvas();
    private readonly List<string> calls = [];

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_trigger_raises_its_entries_and_leaves_other_kinds_to_the_nodes_above()
    {
        var scroller = Box(canvas, "scroller", new(400, 400), new(400, 400))
            .Add<DragRecorder>(recorder => recorder.Calls = calls);
        var trigger = Box(scroller.Node, "item", new(400, 400), new(100, 50)).Add<EventTrigger>();
        var click = Entry(trigger, PointerEventKind.Click);
        click.Callback.Add(data => calls.Add($"item.click{data.ClickCount}"));
        // Throws after the callback before it has written its call; the other click entry still
        // runs, so "item.second" follows in the list.
        click.Callback.Add(_ => throw new InvalidOperationException("broken"));
        Entry(trigger, PointerEventKind.Down).Callback.Add(_ => calls.Add("item.down"));
        Entry(trigger, PointerEventKind.Click).Callback.Add(_ => calls.Add("item.second"));

        driver.Click("item");
        driver.Drag("item", new Vector2(0, 40), frames: 2);

        Assert.Equal(
            "item.down item.click1 item.second item.down scroller.begin scroller.drag scroller.drag scroller.end",
            string.Join(' ', calls));
        driver.ExpectLog("broken");
    }

    private static EventTriggerEntry Entry(EventTrigger trigger, PointerEventKind kind)
    {
        var entry = new EventTriggerEntry { Kind = kind };
        trigger.Entries.Add(entry);
        return entry;
    }
}
