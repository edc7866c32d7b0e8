namespace Spades.Engine;

/// <summary>
/// Tweens, intervals and callbacks on one timeline. Whatever a frame passes runs in the order of its start time, so
/// after a long frame every tween stands at its end and every callback has run once, in order. Add to it within the
/// call that made it; the tweens added run only as part of it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = [];
    private double lastTime = -1;

    internal Sequence()
        : base(0, target: null)
    {
    }

    /// <summary>Adds a tween that starts when everything before it has ended.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts with the one added last.</summary>
    public Sequence Join(Tween tween) => Insert(entries.Count > 0 ? entries[^1].Start : 0, tween);

    /// <summary>
    /// Adds a tween at a time from the start of the sequence; it may run alongside others. Its delay and duration
    /// count as they are when it is added.
    /// </summary>
    /// <exception cref="InvalidOperationException">The tween is in a sequence already, or has run.</exception>
    public Sequence Insert(float time, Tween tween)
    {
        if (tween.Parent is not null || !tween.IsActive || tween == this)
            throw new InvalidOperationException("A tween can join only one sequence, before it has run.");

        tween.Parent = this;
        Add(new(Math.Max(0, time), tween, null));
        return this;
    }

    /// <summary>Adds a pause at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Adds a callback at the end, after everything so far.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Adds a callback at a time from the start of the sequence.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        Add(new(Math.Max(0, time), null, callback));
        return this;
    }

    private protected override void Update(double time, bool isLast)
    {
        // Every start and end that the frame passed is visited in order, so a callback runs after what ended before it.
        for (var at = NextPoint(lastTime, time); at < time && IsActive; at = NextPoint(at, time))
            Show(at, isLast: false);

        if (IsActive)
            Show(time, isLast);
    }

    private void Show(double time, bool isLast)
    {
        var previous = lastTime;
        lastTime = time;
        for (var i = 0; i < entries.Count && IsActive; i++)
        {
            var entry = entries[i];
            if (time < entry.Start)
                break;

            if (entry.Tween is { } tween)
                tween.GoTo(isLast ? double.MaxValue : time - entry.Start);
            else if (entry.Start > previous)
                Log.Guard(entry.Callback);
        }
    }

    /// <summary>
    /// The first start or end of an entry after <paramref name="after"/>, or <paramref name="limit"/>.
    /// </summary>
    private double NextPoint(double after, double limit)
    {
        var next = limit;
        foreach (var entry in entries)
        {
            if (entry.Start > after && entry.Start < next)
                next = entry.Start;

            var end = entry.Start + (entry.Tween?.TotalDuration ?? 0);
            if (end > after && end < next)
                next = end;
        }

        return next;
    }

    private protected override void OnKilled()
    {
        foreach (var entry in entries)
            entry.Tween?.Kill();
    }

    internal override int KillFor(EngineObject target, bool complete)
    {
        if (Owner == target)
            return base.KillFor(target, complete);

        var killed = 0;
        foreach (var entry in entries)
            killed += entry.Tween?.KillFor(target, complete) ?? 0;

        return killed;
    }

    // Kept in order of start time; entries that start together keep the order in which they came.
    private void Add(Entry entry)
    {
        var at = entries.FindLastIndex(other => other.Start <= entry.Start) + 1;
        entries.Insert(at, entry);
        Duration = Math.Max(Duration, entry.Start + (entry.Tween?.TotalDuration ?? 0));
    }

    private readonly record struct Entry(float Start, Tween? Tween, Action? Callback);
}
