namespace Spades.Engine;

public sealed partial class Stage
{
    private double saveRetryAt = SaveStatus.RetrySeconds;

    // A store whose last write failed tries again some seconds later, however long the player leaves the game alone.
    private void RetryFailedSaves()
    {
        var isDue = SaveStatus.IsFailing && Clock.RealTime >= saveRetryAt;
        if (isDue || !SaveStatus.IsFailing)
            saveRetryAt = Clock.RealTime + SaveStatus.RetrySeconds;
        if (isDue)
            SaveStatus.Retry();
    }
}
