namespace Spades.Engine;

/// <summary>
/// Whether what the game keeps reaches the disk. Each store says after every write whether it succeeded; the game
/// tells the player while one fails, and the host ends with a failure when a store's last write failed.
/// </summary>
/// <remarks>
/// A store whose last write failed is asked to write again every <see cref="RetrySeconds"/> of real time and when the
/// application loses focus, until a write succeeds, so that nothing waits for the player's next change once the disk
/// has room again. Main thread only.
/// </remarks>
public static class SaveStatus
{
    /// <summary>Seconds of real time between the tries of a store whose last write failed.</summary>
    public const float RetrySeconds = 3;

    private static readonly Dictionary<string, (string Failure, Action? Retry)> Failures = new(StringComparer.Ordinal);

    /// <summary>Raised when the first store starts failing, and when the last failing one succeeds again.</summary>
    public static event Action? Changed;

    /// <summary>Whether some store's last write failed.</summary>
    public static bool IsFailing => Failures.Count > 0;

    /// <summary>What the failing stores could not do, one sentence each; null while every last write succeeded.</summary>
    public static string? Failure => IsFailing ? string.Join(" ", Failures.Values.Select(entry => entry.Failure)) : null;

    /// <summary>Whether this store's last write failed.</summary>
    public static bool IsStoreFailing(string store) => Failures.ContainsKey(store);

    /// <param name="store">The store, as it names itself in every report.</param>
    /// <param name="failure">What was not saved and why, as a sentence for the player.</param>
    /// <param name="retry">Writes the store again; null for a store that only writes when it changes.</param>
    public static void Failed(string store, string failure, Action? retry = null)
    {
        var wasFailing = IsFailing;
        Failures[store] = (failure, retry);
        if (!wasFailing)
            Changed?.Invoke();
    }

    /// <summary>The store's last write succeeded, or it was opened anew and has not failed yet.</summary>
    public static void Succeeded(string store)
    {
        if (Failures.Remove(store) && !IsFailing)
            Changed?.Invoke();
    }

    /// <summary>Has each store whose last write failed write again.</summary>
    /// <remarks>A retry that throws is logged, and the others still run.</remarks>
    public static void Retry()
    {
        foreach (var (_, retry) in Failures.Values.ToList())
        {
            if (retry is not null)
                Log.Guard(retry);
        }
    }
}
