namespace CFramework;

/// <summary>Runs a task chain on in the next frame or after a delay, through the scheduler.</summary>
public static class TaskQuenceExtention
{
    public static void NextFrameExe(this TaskQuence? taskQuence)
    {
        if (taskQuence is not null)
            SchudleManger.I.NextFrame(taskQuence.ExeTask);
    }

    /// <summary>
    /// In the next frame, runs the chain on to the task whose task object is <paramref name="action"/>.
    /// </summary>
    public static void NextFrameExe(this TaskQuence? taskQuence, object action)
    {
        if (taskQuence is not null)
            SchudleManger.I.NextFrame(() => taskQuence.ExeTask(action));
    }

    /// <summary>After <paramref name="time"/> seconds of unscaled time, runs the chain's next task.</summary>
    public static void DelayExe(this TaskQuence? taskQuence, float time)
    {
        if (taskQuence is not null)
            SchudleManger.I.Schudle(taskQuence.ExeTask, time);
    }

    public static void DelayExe(this TaskQuence? taskQuence, object action, float time)
    {
        if (taskQuence is not null)
            SchudleManger.I.Schudle(() => taskQuence.ExeTask(action), time);
    }
}
