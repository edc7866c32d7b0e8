using CFramework;

namespace Spades.Screens;

/// <summary>
/// Tells the player through the tip layer, once, that the game can't save; again only after a save has succeeded in
/// between.
/// </summary>
public static class SaveFailureNotice
{
    public const string Title = "Not saved";

    public const string Text = "The game can't save your progress: the disk may be full, or its folder can't be written. It keeps trying.";

    // Another box may be open when saving starts to fail; the notice waits for it.
    private const float RetrySeconds = 1;

    private static bool isWatching;

    /// <summary>Starts watching the saves; once is enough for the run.</summary>
    public static void Watch()
    {
        if (isWatching)
            return;

        isWatching = true;
        SaveStatus.Changed += () =>
        {
            if (SaveStatus.IsFailing)
                Show();
        };
    }

    private static void Show()
    {
        if (SaveStatus.IsFailing && TipUIManagerCtrl.I?.TryShowSaveFailure() != true)
            SchudleManger.I.Schudle(Show, RetrySeconds);
    }
}
