namespace Spades.Engine;

/// <summary>The stage's tweens that run on their own, in the order they were made.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> running = [];

    public int Count => running.Count;

    public void Add(Tween tween) => running.Add(tween);

    /// <summary>Advances every tween by a frame, also those that the callbacks make, which start from here.</summary>
    public void Run(FrameClock clock)
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.Advance(clock))
                continue;

            // Storing a reference costs a write barrier, so only what moves is stored.
            if (kept != i)
                running[kept] = tween;

            kept++;
        }

        running.RemoveRange(kept, running.Count - kept);
    }

    public int KillOf(EngineObject target, bool complete)
    {
        var killed = 0;
        for (var i = 0; i < running.Count; i++)
            killed += running[i].KillFor(target, complete);

        return killed;
    }
}
