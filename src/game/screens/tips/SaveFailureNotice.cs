using CFramework;

namespace Spades.Screens;

/// <summary>
/// Tells the player through the tip layer, once the first screen is up, that the game can't save, however early
/// that began; again only after a save has succeeded in between. A box still open when saving works again says so.
/// </summary>
public static class SaveFailureNotice
{
    public const string Title = "Not saved";

    public const string Text = "Your progress can't be saved: the disk may be full, or the game's folder can't be written. Free some space on the disk, and the game saves again by itself within a few seconds. If you close the game before then, your latest progress is lost.";

    public const string RecoveredTitle = "Saved";

    public const string RecoveredText = "Your progress is saved again.";

    // Until the first screen is up, or while another box is open, the notice waits.
    private const float RetrySeconds = 1;

    private static bool isWatching;
    private static bool isWaiting;

    /// <summary>
    /// Starts watching the saves, at each start of the game; a failure that began before is told as well.
    /// </summary>
    public static void Watch()
    {
        // A start anew has a scheduler of its own, which holds no wait of the last one's.
        isWaiting = false;
        if (!isWatching)
        {
            isWatching = true;
            SaveStatus.Changed += OnChanged;
        }

        Show();
    }

    private static void OnChanged()
    {
        if (SaveStatus.IsFailing)
            Show();
        else
            TipUIManagerCtrl.I?.ShowSaveRecovered();
    }

    // One wait at a time, however often saving starts to fail meanwhile.
    private static void Show()
    {
        if (isWaiting || !SaveStatus.IsFailing)
            return;

        if (UIManager.I.OpenUIs.Count > 0 && TipUIManagerCtrl.I?.TryShowSaveFailure() == true)
            return;

        isWaiting = true;
        SchudleManger.I.Schudle(
            () =>
            {
                isWaiting = false;
                Show();
            },
            RetrySeconds);
    }
}
