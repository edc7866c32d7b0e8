namespace Spades.Engine;

/// <summary>
/// Whether what the game keeps reaches the disk. Each store says after every write whether it succeeded; the game
/// tells the player while one fails, and the host ends with a failure when a store's last write failed.
/// </summary>
/// <remarks>Main thread only.</remarks>
public static class SaveStatus
{
    private static readonly Dictionary<string, string> Failures = new(StringComparer.Ordinal);

    /// <summary>Raised when the first store starts failing, and when the last failing one succeeds again.</summary>
    public static event Action? Changed;

    /// <summary>Whether some store's last write failed.</summary>
    public static bool IsFailing => Failures.Count > 0;

    /// <summary>What the failing stores could not do, one sentence each; null while every last write succeeded.</summary>
    public static string? Failure => IsFailing ? string.Join(" ", Failures.Values) : null;

    /// <param name="store">The store, as it names itself in every report.</param>
    /// <param name="failure">What was not saved and why, as a sentence for the player.</param>
    public static void Failed(string store, string failure)
    {
        var wasFailing = IsFailing;
        Failures[store] = failure;
        if (!wasFailing)
            Changed?.Invoke();
    }

    /// <summary>The store's last write succeeded, or it was opened anew and has not failed yet.</summary>
    public static void Succeeded(string store)
    {
        if (Failures.Remove(store) && !IsFailing)
            Changed?.Invoke();
    }
}
