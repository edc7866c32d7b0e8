namespace Spades.Engine;

public sealed partial class Stage
{
    private int workInFlight;

    /// <summary>
    /// Whether work started by <see cref="RunInBackground{T}(Func{T}, Action{T})"/> is still running. A host that
    /// steps frames faster than real time, such as a test, lets it finish before the next frame.
    /// </summary>
    public bool IsWorkInFlight => Volatile.Read(ref workInFlight) > 0;

    /// <summary>
    /// Runs work on a worker thread and hands its result to <paramref name="deliver"/> on the main thread, early in a
    /// later frame. What the work throws is logged, and nothing is delivered.
    /// </summary>
    public void RunInBackground<T>(Func<T> work, Action<T> deliver) =>
        RunInBackground(() => Task.FromResult(work()), deliver);

    /// <inheritdoc cref="RunInBackground{T}(Func{T}, Action{T})"/>
    public void RunInBackground<T>(Func<Task<T>> work, Action<T> deliver)
    {
        Interlocked.Increment(ref workInFlight);
        _ = Task.Run(async () =>
        {
            try
            {
                var result = await work().ConfigureAwait(false);
                Post(() => deliver(result));
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
            finally
            {
                Interlocked.Decrement(ref workInFlight);
            }
        });
    }
}
