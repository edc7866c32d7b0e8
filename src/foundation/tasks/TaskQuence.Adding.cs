/*
 * Puts tasks into a chain without running them; ExeTask later takes them off the head. The
 * overloads funnel into two full forms, which differ only in the side of the reference they ask
 * Place for, and Place draws the id and changes the list. Overloads that take a reference force
 * the match, so a missing one raises; those without one fall back to the end or the front. AddTask
 * and InsertTask supply InnerExecuter, which tells the two delegate kinds apart when the task
 * runs.
 */
namespace ClientServerLib;

public partial class TaskQuence
{
    /// <summary>Places a task after the reference, or at the end when none matches.</summary>
    /// <returns>The new id; -1, with nothing placed, for an absent task.</returns>
    public int AddAnyTask(
        object? action, object? reference, int referenceId, Action<object> executer, bool isForce) =>
        Place(action, reference, referenceId, executer, isForce, after: true);

    /// <summary>
    /// Ids count up from 1, so NoId with a null reference matches no task, and the unforced miss
    /// appends.
    /// </summary>
    public int AddAnyTask(object? action, Action<object> executer) =>
        AddAnyTask(action, null, NoId, executer, false);

    public int AddAnyTask(object? action, int referenceId, Action<object> executer) =>
        AddAnyTask(action, null, referenceId, executer, true);

    /// <summary>
    /// A null reference matches nothing and so raises, unless the action is null too: that returns
    /// -1 before the search.
    /// </summary>
    public int AddAnyTask(object? action, object reference, Action<object> executer) =>
        AddAnyTask(action, reference, NoId, executer, true);

    public int AddTask(Action? action) => AddAnyTask(action, InnerExecuter);

    public int AddTask(Action? action, int referenceId) => AddAnyTask(action, referenceId, InnerExecuter);

    /// <summary>
    /// Later additions land closest to the reference: from [a], adding b and then c after a gives
    /// [a, c, b].
    /// </summary>
    public int AddTask(Action? action, object reference) => AddAnyTask(action, reference, InnerExecuter);

    public int AddTask(Action<TaskQuence>? action) => AddAnyTask(action, InnerExecuter);

    public int AddTask(Action<TaskQuence>? action, int referenceId) => AddAnyTask(action, referenceId, InnerExecuter);

    public int AddTask(Action<TaskQuence>? action, object reference) => AddAnyTask(action, reference, InnerExecuter);

    /// <summary>Places a task before the reference, or at the front when none matches.</summary>
    /// <returns>The new id; -1, with nothing placed, for an absent task.</returns>
    public int InsertAnyTask(
        object? action, object? reference, int referenceId, Action<object> executer, bool isForce) =>
        Place(action, reference, referenceId, executer, isForce, after: false);

    public int InsertAnyTask(object? action, Action<object> executer) =>
        InsertAnyTask(action, null, NoId, executer, false);

    public int InsertAnyTask(object? action, int referenceId, Action<object> executer) =>
        InsertAnyTask(action, null, referenceId, executer, true);

    public int InsertAnyTask(object? action, object reference, Action<object> executer) =>
        InsertAnyTask(action, reference, NoId, executer, true);

    /// <summary>
    /// Successive calls run in reverse: inserting a, then b, gives [b, a].
    /// </summary>
    public int InsertTask(Action? action) => InsertAnyTask(action, InnerExecuter);

    public int InsertTask(Action? action, int referenceId) => InsertAnyTask(action, referenceId, InnerExecuter);

    public int InsertTask(Action? action, object reference) => InsertAnyTask(action, reference, InnerExecuter);

    public int InsertTask(Action<TaskQuence>? action) => InsertAnyTask(action, InnerExecuter);

    public int InsertTask(Action<TaskQuence>? action, int referenceId) =>
        InsertAnyTask(action, referenceId, InnerExecuter);

    public int InsertTask(Action<TaskQuence>? action, object reference) =>
        InsertAnyTask(action, reference, InnerExecuter);
}
