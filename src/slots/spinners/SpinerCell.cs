namespace SlotsGame.Commom;

/// <summary>The record of one cell of a reel on screen.</summary>
/// <remarks>Cells are dictionaries, so compare them by identity or position.</remarks>
public class SpinerCell : DataContanerBase
{
    /// <summary>The cell's reel; the drop reel leaves it empty.</summary>
    public ISlotReelSpinner? Spiner { get; set; }

    public Node? Obj { get; set; }

    /// <summary>The cell's place in the endless sequence of reel positions; it decreases toward the top.</summary>
    public int DataIndex { get; set; }

    /// <summary>The visible row, counted from the first visible cell; it may lie outside the rows.</summary>
    public int ViewIndex { get; set; }

    /// <summary>The strip position whose symbol the cell shows, before wrapping.</summary>
    public int LayoutIndex { get; set; }

    public Symbol? Symbol { get; set; }
}
