namespace Bingo.Core;

/// <summary>The outcome of one daub.</summary>
public class NodeSelectResult : DataContanerBase
{
    /// <summary>The card's right-daub counter after this daub, from 0; 0 for a wrong daub.</summary>
    public int Index { get; set; }

    public BingoNode? Node { get; set; }

    public BingoPanel? Panel { get; set; }

    public int SelectType { get; set; }

    /// <summary>The card view's animation chain of a right daub.</summary>
    public TaskQuence? TaskQuence { get; set; }

    public bool IsGameOver { get; set; }

    /// <summary>Free for derived games.</summary>
    public bool IsGameFail { get; set; }

    public bool IsSelectRight { get; set; }

    public int PanelBingoCount { get; set; }

    public List<BingoShapeItem> ShapeItems { get; set; } = [];

    public List<PanelBingoInfo> BingoInfos { get; set; } = [];

    /// <summary>The special bingos among <see cref="BingoInfos"/>; none when it is empty.</summary>
    public List<PanelBingoInfo>? SpecilBingos =>
        BingoInfos.Count == 0 ? null : [.. BingoInfos.Where(info => info.BingoType == BingoType.SpecilBingo)];
}
