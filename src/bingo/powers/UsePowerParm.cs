namespace Bingo.Core;

/// <summary>The parameters of one power use, for derived games.</summary>
public class UsePowerParm : DataContanerBase
{
    public ToolsItem? Item { get; set; }

    public List<BingoNode> Nodes { get; set; } = [];
}
