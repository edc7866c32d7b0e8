namespace ClientServerLib;

/// <summary>
/// Steps that each run once, a wait after they became the current step; a step becomes current at the first poll
/// after the one before it ran, so at most one step runs per poll.
/// </summary>
public class ActionQuence
{
    private readonly List<ActionQuenceItem> items = [];
    private int nowExeuteIndex;
    private bool isCancel;

    /// <summary>Builds a sequence of one step and starts it.</summary>
    public static ActionQuence Do(
        Action action, long waitTime, ActionQuenceExecuter? executer, Action<Exception>? onException = null)
    {
        var quence = new ActionQuence().AddAction(action, waitTime, onException);
        quence.Start(executer);
        return quence;
    }

    /// <summary>Appends a step, also to a sequence that runs already.</summary>
    /// <param name="waitTime">Milliseconds.</param>
    public ActionQuence AddAction(Action action, long waitTime, Action<Exception>? onException = null)
    {
        items.Add(new ActionQuenceItem { Action = action, WaiteTime = waitTime, OnException = onException });
        return this;
    }

    /// <summary>Hands the sequence to the executer that polls it.</summary>
    public void Start(ActionQuenceExecuter? executer) => executer?.AddQuence(this);

    /// <summary>Ends the sequence at its next poll, running no further step.</summary>
    public void Cancel() => isCancel = true;

    /// <summary>One poll.</summary>
    /// <param name="nowTime">Unix milliseconds.</param>
    /// <param name="defaultException">Receives the failure of a step without a handler of its own.</param>
    /// <returns>Whether the sequence has ended.</returns>
    public bool Execte(long nowTime, Action<Exception>? defaultException)
    {
        if (isCancel || nowExeuteIndex >= items.Count)
            return true;

        var step = items[nowExeuteIndex];
        if (!step.IsStarted)
        {
            step.IsStarted = true;
            step.StartTime = nowTime;
        }

        if (nowTime - step.StartTime < step.WaiteTime)
            return false;

        FunHelper.Try(step.Action, step.OnException ?? defaultException);
        return ++nowExeuteIndex >= items.Count;
    }
}
