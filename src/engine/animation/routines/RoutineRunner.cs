using System.Collections;

namespace Spades.Engine;

/// <summary>The two points of a frame at which routines resume.</summary>
internal enum RoutinePhase
{
    Outside,
    Update,
    EndOfFrame,
}

/// <summary>The stage's routines, in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public RoutinePhase Phase { get; private set; }

    /// <summary>
    /// Runs a new routine to its first wait. A host that isn't running gets a routine that has ended.
    /// </summary>
    public Routine Start(Component host, IEnumerator steps)
    {
        if (!host.IsAlive() || !host.Node.IsActiveInTree)
        {
            Log.Warning($"A routine can't start on {host}: its node is not active.");
            return Routine.Ended(host, steps);
        }

        var routine = new Routine(host, steps);
        Add(routine);
        routine.Step();
        return routine;
    }

    public void Add(Routine routine) => routines.Add(routine);

    public void StopAll(Component host)
    {
        // A stopped routine's finally blocks may start others.
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i].Host == host)
                routines[i].Stop();
        }
    }

    /// <summary>Resumes every routine whose wait is over; also those that start meanwhile, where theirs is.</summary>
    public void Run(RoutinePhase phase, FrameClock clock)
    {
        Phase = phase;
        var anyOver = false;
        for (var i = 0; i < routines.Count; i++)
            anyOver |= routines[i].Resume(phase, clock.FrameCount, clock.GameTime, clock.RealTime);

        Phase = RoutinePhase.Outside;
        if (anyOver)
            routines.RemoveAll(static routine => routine.IsDone);
    }
}
