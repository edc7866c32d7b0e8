using Spades.Screens;

namespace Spades.Economy;

public static partial class SpadeCF
{
    private const float SwitchLoadingTime = 2;

    /// <summary>
    /// Covers a screen switch with the loading screen, for at most two seconds; <paramref name="action"/> runs once the
    /// loading screen is open, and closes the current screen and opens the next.
    /// </summary>
    public static void LoadOpenUI(Action? action) => LoadUICtrl.ShowLoading(SwitchLoadingTime, () => true, null, action);
}
