namespace Bingo.Core;

public partial class BingoNode
{
    /// <summary>Not the centre cell; false for no cell, as are the other filters.</summary>
    public static readonly Func<BingoNode?, bool> NoCenter = node => node is not null && !node.IsCenter;

    /// <summary>Not daubed right.</summary>
    public static readonly Func<BingoNode?, bool> NoSelect = node => node is not null && !node.IsSelect;

    /// <summary>No item on the cell.</summary>
    public static readonly Func<BingoNode?, bool> NoItemType = node => node is not null && !node.HasItemType;

    /// <summary>No item and not daubed right.</summary>
    public static readonly Func<BingoNode?, bool> NoSelectAndUse =
        node => node is not null && !node.HasItemType && !node.IsSelect;
}
