using CFramework;
using Spades.Economy;
using Spades.Shell;

namespace Spades.Table;

/// <summary>How the table is left: the screens are switched one frame on, and the table goes with its summary.</summary>
public static class TableExit
{
    /// <summary>Runs the screen switch in the next frame, after the press that asked for it has been handled.</summary>
    public static void Switch(Action switchScreens) => SchudleManger.I.NextFrame(switchScreens);

    /// <summary>Closes the table and its summary, also one still loading, with destruction.</summary>
    public static void CloseTable()
    {
        UIManager.I.Close(SpadeCF.SummaryUI, isDestroy: true);
        UIManager.I.Close(UITypeDefine.GameMain, isDestroy: true);
    }
}
