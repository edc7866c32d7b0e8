namespace ClientServerLib;

/// <summary>Polls action sequences; its owner calls <see cref="Update"/> regularly, such as once a frame.</summary>
public class ActionQuenceExecuter
{
    private readonly List<ActionQuence> allQunece = [];

    /// <summary>
    /// Receives the failures of steps without a handler of their own; absent, the global handler does.
    /// </summary>
    public Action<Exception>? DefaultOnException;

    public void AddQuence(ActionQuence? quence)
    {
        if (quence is not null)
            allQunece.Add(quence);
    }

    /// <summary>Polls every sequence, the last started first, and drops those that have ended.</summary>
    public void Update()
    {
        var now = TimeHelper.NowMillisecond();
        for (var i = allQunece.Count - 1; i >= 0; i--)
        {
            if (allQunece[i].Execte(now, DefaultOnException))
                allQunece.RemoveAt(i);
        }
    }
}
