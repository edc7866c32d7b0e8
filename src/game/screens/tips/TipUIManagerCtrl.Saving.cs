namespace Spades.Screens;

public sealed partial class TipUIManagerCtrl
{
    /// <summary>Opens the box that tells the player that the game can't save, unless another box is open.</summary>
    /// <returns>Whether it opened.</returns>
    public bool TryShowSaveFailure()
    {
        if (_errorTip is not { Active: false })
            return false;

        ShowErrorTip(SaveFailureNotice.Text, title: SaveFailureNotice.Title);
        return true;
    }
}
