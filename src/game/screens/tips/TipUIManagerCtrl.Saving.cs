using CFramework;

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

    /// <summary>Has the box that says the game can't save, while it is open, say that it saves again.</summary>
    public void ShowSaveRecovered()
    {
        if (_errorTip is not { Active: true } box || box.GetData(this, "closing", false))
            return;

        var view = ErrorTipView(box);
        if (view.tipInfo is not { Text: SaveFailureNotice.Text } info)
            return;

        info.Text = SaveFailureNotice.RecoveredText;
        view.title?.Text = SaveFailureNotice.RecoveredTitle;
    }
}
