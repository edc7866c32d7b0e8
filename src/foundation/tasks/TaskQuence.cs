using System.Globalization;

namespace ClientServerLib;

/// <summary>
/// A chain of tasks that run one at a time, each only when asked: <see cref="ExeTask()"/> takes the head task off and
/// runs it, and the task, or whoever waits for it, asks for the next when it is done. Use it on one thread.
/// </summary>
/// <remarks>
/// A reference names the first task whose id or task object matches; two callbacks match when they call one function
/// on one object. A forced request whose reference is not in the chain raises <see cref="NullReferenceException"/> and
/// changes nothing. A failing task goes to <see cref="FunHelper.ExceptionHander"/>.
/// </remarks>
public partial class TaskQuence
{
    private const int NoId = -1;

    private CTuple<object?, int, bool>? continueInfo;
    private int actionNowId;

    public TaskQuence()
    {
    }

    public TaskQuence(object? state) => State = state;

    /// <summary>What the owner keeps with the chain; the chain never reads it.</summary>
    public object? State { get; set; }

    /// <summary>False while paused.</summary>
    public bool CanExecute { get; private set; } = true;

    /// <summary>The pending tasks in running order: id, task object and the executer that runs it.</summary>
    public List<CTuple<int, object, Action<object>>> TaskList { get; } = [];

    /// <summary>
    /// Runs the head task, after dropping the tasks in front of the reference when one matches. While paused, the
    /// first request is kept for <see cref="Continue"/> and later ones are ignored.
    /// </summary>
    public void ExeTask(object? reference, int referenceId, bool isForce)
    {
        if (!CanExecute)
        {
            continueInfo ??= CT.N(reference, referenceId, isForce);
            return;
        }

        var match = FindMatch(reference, referenceId, isForce);
        if (match > 0)
            TaskList.RemoveRange(0, match);
        if (TaskList.Count == 0)
            return;

        var head = TaskList[0];
        TaskList.RemoveAt(0);
        FunHelper.SafeInvoke(head.C, head.B);
    }

    public void ExeTask() => ExeTask(null, NoId, false);

    public void ExeTask(int referenceId) => ExeTask(null, referenceId, true);

    public void ExeTask(object reference) => ExeTask(reference, NoId, true);

    /// <summary>Removes every pending task of that id.</summary>
    public void RemoveTask(int actionId) => TaskList.RemoveAll(task => task.A == actionId);

    /// <summary>Removes every pending task of that task object.</summary>
    public void RemoveTask(object action) => TaskList.RemoveAll(task => Equals(task.B, action));

    /// <summary>Removes the pending tasks; a request kept while paused stays.</summary>
    public void ClearnTask() => TaskList.Clear();

    public bool TaskIsFinish() => TaskList.Count == 0;

    /// <summary>Holds back requests from now on, and forgets one that was kept.</summary>
    public void Pause()
    {
        continueInfo = null;
        CanExecute = false;
    }

    /// <summary>Lets requests run again, and replays the one that was kept while paused.</summary>
    public void Continue()
    {
        CanExecute = true;
        if (continueInfo is not { } replayed)
            return;

        ExeTask(replayed.A, replayed.B, replayed.C);
        // The replayed task may have paused the chain and been asked for the next, which is a new request to keep.
        if (ReferenceEquals(continueInfo, replayed))
            continueInfo = null;
    }

    /// <summary>Runs an <see cref="Action"/>, or an <see cref="Action{T}"/> of this chain.</summary>
    /// <exception cref="InvalidOperationException">The task is neither.</exception>
    protected void InnerExecuter(object action)
    {
        switch (action)
        {
            case Action plain:
                plain();
                break;
            case Action<TaskQuence> withChain:
                withChain(this);
                break;
            default:
                throw new InvalidOperationException("ExeTask Fail, use a executer!");
        }
    }

    /// <returns>The position of the first match; -1 when none matches and the request is not forced.</returns>
    private int FindMatch(object? reference, int referenceId, bool isForce)
    {
        var match = TaskList.FindIndex(task =>
            task.A == referenceId || (reference is not null && Equals(task.B, reference)));
        if (match < 0 && isForce)
        {
            throw new NullReferenceException(string.Format(
                CultureInfo.InvariantCulture, "reference:{0} or referenceId:{1} not find!", reference, referenceId));
        }

        return match;
    }

    private int Place(
        object? action, object? reference, int referenceId, Action<object> executer, bool isForce, bool after)
    {
        if (action is null)
            return NoId;

        var match = FindMatch(reference, referenceId, isForce);
        var task = CT.N(++actionNowId, action, executer);
        if (match < 0)
            TaskList.Insert(after ? TaskList.Count : 0, task);
        else
            TaskList.Insert(after ? match + 1 : match, task);
        return task.A;
    }
}
