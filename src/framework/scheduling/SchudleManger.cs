using System.Collections;

namespace CFramework;

/// <summary>
/// The application's scheduler: it owns one <see cref="Schudler"/> and gives it a pass after every frame's updates,
/// with the frame's unscaled time. Its operations are the scheduler's own.
/// </summary>
public sealed class SchudleManger : SingleObject<SchudleManger>
{
    /// <summary>Receives what scheduled callbacks throw, in place of the warning in the log. Nothing sets it.</summary>
    public static Action<Exception>? ExceptionHandler { get; set; }

    public Schudler Schudler { get; private set; } = null!;

    public bool IsStop => Schudler.IsStop;

    public float PassTime => Schudler.PassTime;

    public int PassFrme => Schudler.PassFrme;

    /// <summary>Hands a failure to <see cref="ExceptionHandler"/>, or else logs it as a warning.</summary>
    public static void DefaultExceptionHandler(Exception? e)
    {
        if (e is null)
            return;

        if (ExceptionHandler is { } handler)
            handler(e);
        else
            CLoger.LogWarning(e.ToString());
    }

    public void Schudle(Action? action, float time, object? refenceObj = null) =>
        Schudler.Schudle(action, time, refenceObj);

    public void CallOnce(int key, Action? action, float time, object? refenceObj = null) =>
        Schudler.CallOnce(key, action, time, refenceObj);

    public void UnSchudle(Action? action) => Schudler.UnSchudle(action);

    public void UnSchudle(object? refenceObj) => Schudler.UnSchudle(refenceObj);

    public void ClearnAll() => Schudler.ClearnAll();

    public void SetTimeScale(object? refenceObj, float scale) => Schudler.SetTimeScale(refenceObj, scale);

    public void SetTimeScale(Action? action, float scale) => Schudler.SetTimeScale(action, scale);

    public void SetTimeScale(Func<float, int, bool>? action, float scale) => Schudler.SetTimeScale(action, scale);

    public void LoopSchudle(
        Func<float, int, bool>? action, object? refenceObj, float perTime, bool immediately, Action? finshCallback) =>
        Schudler.LoopSchudle(action, refenceObj, perTime, immediately, finshCallback);

    public Schudler.LoopSeter? LoopSchudle(Func<float, int, bool>? action, float perTime) =>
        Schudler.LoopSchudle(action, perTime);

    public Schudler.LoopSeter? PerFrame(Func<float, int, bool>? action) => Schudler.PerFrame(action);

    public void RemoveLoopSchudle(Func<float, int, bool>? action) => Schudler.RemoveLoopSchudle(action);

    public void RemoveLoopSchudle(object? refenceObj) => Schudler.RemoveLoopSchudle(refenceObj);

    public void RemoveLoopSchudleAll() => Schudler.RemoveLoopSchudleAll();

    public void StopLoopSchudle(Func<float, int, bool>? action) => Schudler.StopLoopSchudle(action);

    public void ContinueLoopSchudle(Func<float, int, bool>? action) => Schudler.ContinueLoopSchudle(action);

    public bool HasLoopSchudle(Func<float, int, bool>? action) => Schudler.HasLoopSchudle(action);

    public void NextFrame(Action? action) => Schudler.NextFrame(action);

    public void NextFrame(int count, Action? action) => Schudler.NextFrame(count, action);

    public void NextFrameCallOnce(int key, Action? action) => Schudler.NextFrameCallOnce(key, action);

    public void NextFrameCallOnce(int key, int count, Action? action) =>
        Schudler.NextFrameCallOnce(key, count, action);

    public void RemoveNextFrame(Action? action, int key = -1) => Schudler.RemoveNextFrame(action, key);

    /// <summary>
    /// Calls the action once after that many seconds of scaled game time, outside the scheduler's list, so that its
    /// pause does not hold it. A failure of the action is the engine's to report.
    /// </summary>
    public void MustExecuteSchudle(Action action, float time) => StartRoutine(ExecuteMustSchdle(action, time));

    /// <summary>The steps that <see cref="MustExecuteSchudle"/> runs.</summary>
    public IEnumerator ExecuteMustSchdle(Action action, float time)
    {
        yield return Wait.Seconds(time);
        action();
    }

    /// <summary>Runs the due call-once items of this run's scheduler, if it has one, as the end of its last frame.</summary>
    public static void RunDueAtTheExit() => Stage.Current.FindComponent<SchudleManger>()?.Schudler.RunDueCallOnces();

    protected override void OnCreate() => Schudler = new Schudler(DefaultExceptionHandler);

    protected override void OnLateUpdate() => Schudler.Update(Time.UnscaledDelta);
}
