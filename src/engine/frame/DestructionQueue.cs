namespace Spades.Engine;

/// <summary>The objects that go at the end of this frame or a later one, in the order of their time.</summary>
internal sealed class DestructionQueue(FrameClock clock)
{
    private readonly PriorityQueue<EngineObject, (double Time, long Order)> waiting = new();
    private long added;

    public void Add(EngineObject target, float delay) =>
        waiting.Enqueue(target, (clock.GameTime + Math.Max(0, delay), added++));

    public void DestroyDue()
    {
        while (waiting.TryPeek(out var target, out var due) && due.Time <= clock.GameTime)
        {
            waiting.Dequeue();
            target.Destroy();
        }
    }
}
