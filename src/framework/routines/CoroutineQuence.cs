using System.Collections;

namespace CFramework;

/// <summary>
/// Steps that run one after the other as routines on <see cref="CoroutineManager"/>. It can pause between steps,
/// jump to a step, start over and be cloned. Steps are equal when they call one method on one receiver.
/// </summary>
public sealed class CoroutineQuence
{
    private readonly List<Func<IEnumerator>> taskList = [];
    private Routine? coroutine;
    private int nextJumpIndex = -1;

    public CoroutineQuence()
    {
    }

    public CoroutineQuence(params Func<IEnumerator>[]? funcs) => taskList.AddRange(funcs ?? []);

    public enum State
    {
        Init = 0,
        Runing = 1,
        Stop = 2,
        Finish = 3,
    }

    public State state { get; private set; } = State.Init;

    public bool IsStart => state != State.Init;

    public bool IsRuning => state == State.Runing;

    public bool IsFinish => state == State.Finish;

    /// <summary>
    /// Appends a step, or puts it right after <paramref name="refence"/>; nothing when that is not a step.
    /// </summary>
    public void AddTask(Func<IEnumerator>? func, Func<IEnumerator>? refence = null)
    {
        if (func is null)
            return;
        if (refence is null)
        {
            taskList.Add(func);
            return;
        }

        var index = taskList.IndexOf(refence);
        if (index >= 0)
            taskList.Insert(index + 1, func);
    }

    /// <summary>
    /// Puts a step first, or right before <paramref name="refence"/>; nothing when that is not a step.
    /// </summary>
    public void InsertTask(Func<IEnumerator>? func, Func<IEnumerator>? refence = null)
    {
        if (func is null)
            return;

        var index = refence is null ? 0 : taskList.IndexOf(refence);
        if (index >= 0)
            taskList.Insert(index, func);
    }

    /// <summary>
    /// Runs the steps, from <paramref name="refence"/> when given. Only once, until <see cref="Reset"/>.
    /// </summary>
    public void Start(Func<IEnumerator>? refence = null)
    {
        if (state != State.Init)
        {
            CLoger.LogWarning("CoroutineQuence only call start once!, you can clone it or reset and then call start.");
            return;
        }

        state = State.Runing;
        JumpTo(refence);
        coroutine = CoroutineManager.I.Run(RunSteps);
    }

    /// <summary>Makes the step run next: after the running one, or at once between steps.</summary>
    public void JumpTo(Func<IEnumerator>? refence)
    {
        if (refence is not null && taskList.IndexOf(refence) is var index and >= 0)
            nextJumpIndex = index;
    }

    public void JumpToLast() => nextJumpIndex = taskList.Count - 1;

    /// <summary>Pauses before the next step; the running one goes on to its end.</summary>
    public void Stop()
    {
        if (state == State.Runing)
            state = State.Stop;
        else
            CLoger.LogWarning("CoroutineQuence not start or finish!");
    }

    public void Continue()
    {
        if (state == State.Stop)
            state = State.Runing;
        else
            CLoger.LogWarning("CoroutineQuence not stop, dont need contiune!");
    }

    public void Clearn() => taskList.Clear();

    /// <summary>Stops the steps and makes the sequence as new; the steps stay.</summary>
    public void Reset()
    {
        if (coroutine is not null)
            CoroutineManager.I.Abort(coroutine);
        coroutine = null;
        state = State.Init;
        nextJumpIndex = -1;
    }

    /// <summary>A new sequence of the same steps, not started.</summary>
    public CoroutineQuence Clone() => new([.. taskList]);

    private IEnumerator RunSteps()
    {
        var position = 0;
        while (position < taskList.Count)
        {
            while (state == State.Stop)
                yield return null;

            if (TakeJump() is { } jump)
                position = jump;
            if (position >= taskList.Count)
                break;

            yield return taskList[position]();
            position = TakeJump() ?? position + 1;
        }

        state = State.Finish;
    }

    private int? TakeJump()
    {
        if (nextJumpIndex == -1)
            return null;

        var target = nextJumpIndex;
        nextJumpIndex = -1;
        return target;
    }
}
