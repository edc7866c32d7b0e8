using CFramework;
using Spades.Economy;
using Spades.Shell;

namespace Spades.Table;

/// <summary>How the table is left: under the loading screen, and the table goes with its summary.</summary>
public static class TableExit
{
    /// <summary>Opens the loading screen and switches the screens once it covers them.</summary>
    public static void Switch(Action switchScreens) => SpadeCF.LoadOpenUI(switchScreens);

    /// <summary>Closes the table and its summary, also one still loading, with destruction.</summary>
    public static void CloseTable()
    {
        UIManager.I.Close(SpadeCF.SummaryUI, isDestroy: true);
        UIManager.I.Close(UITypeDefine.GameMain, isDestroy: true);
    }
}
