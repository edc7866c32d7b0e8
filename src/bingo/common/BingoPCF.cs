namespace Bingo.Common;

/// <summary>The bingo functions over power groups and items.</summary>
public static partial class BingoPCF
{
    private const int FirstAutoSelect = (int)BingoItemType.AutoSelect1 - 1;

    /// <summary>Every power of the group kinds listed, groups in a fixed order; all powers when Power is listed.</summary>
    public static List<BingoItemType> GetPowerGather(IEnumerable<BingoItemType>? kinds)
    {
        var listed = kinds?.ToHashSet() ?? [];
        if (listed.Contains(BingoItemType.Power))
            return [.. BingoPCD.AllPowers];

        BingoItemType[] groups =
            [BingoItemType.BasicPower, BingoItemType.RarePower, BingoItemType.EpicPower, BingoItemType.OtherPower];
        return [.. groups.Where(listed.Contains).SelectMany(group => GetPowerGather(group)!)];
    }

    /// <summary>The group's powers; none for a kind that is no group.</summary>
    public static BingoItemType[]? GetPowerGather(BingoItemType kind) => kind switch
    {
        BingoItemType.BasicPower => BingoPCD.BasicPower,
        BingoItemType.RarePower => BingoPCD.RarePower,
        BingoItemType.EpicPower => BingoPCD.EpicPower,
        BingoItemType.OtherPower => BingoPCD.OtherPower,
        BingoItemType.Power => BingoPCD.AllPowers,
        _ => null,
    };

    /// <summary>Deals <paramref name="count"/> units over the groups' powers in a random order, one item per power.</summary>
    public static List<ToolsItem> CreateGatherItems(int count, IEnumerable<BingoItemType>? kinds) =>
        Deal(count, GetPowerGather(kinds));

    public static List<ToolsItem> CreateGatherItems(BingoItemType kind, int count) =>
        Deal(count, GetPowerGather(kind));

    /// <summary>What a collected tool cell turns into for the player, with count 0.</summary>
    public static ToolsItem? ExchangeToolType(ToolsItem? item)
    {
        if (item is null)
            return null;
        if (item.TVEqual(BingoItemType.CoinTool))
            return ToolsItem.Get(ItemType.Coin);
        if (item.TVEqual(BingoItemType.DiamondTool))
            return ToolsItem.Get(ItemType.Diamond);
        if (item.TVEqual(BingoItemType.XpTool))
            return ToolsItem.Get(ItemType.Xp);
        return item.TVEqual(BingoItemType.BingoTool) ? ToolsItem.Get(BingoItemType.Bingo) : item;
    }

    public static bool IsAutoSelectTools(BingoItemType kind) =>
        kind is >= BingoItemType.AutoSelect1 and <= BingoItemType.AutoSelect4;

    /// <summary>How many numbers an auto-select tool daubs; 0 for any other kind.</summary>
    public static int GetAutoSelectCount(BingoItemType kind) => IsAutoSelectTools(kind) ? (int)kind - FirstAutoSelect : 0;

    public static bool IsPower(BingoItemType kind) => IsGatherPower(kind) || BingoPCD.AllPowers.Contains(kind);

    public static bool IsGatherPower(BingoItemType kind) => kind is >= BingoItemType.BasicPower and <= BingoItemType.Power;

    // Shuffles a copy: the groups are shared for the whole run.
    private static List<ToolsItem> Deal(int count, IEnumerable<BingoItemType>? kinds)
    {
        var order = kinds?.ToList() ?? [];
        if (order.Count == 0)
            return [];

        order.Confuse();
        var items = new List<ToolsItem>();
        for (var i = 0; i < count; i++)
        {
            var kind = order[i % order.Count];
            if (items.Find(item => item.TVEqual(kind)) is { } found)
                found.Count++;
            else
                items.Add(ToolsItem.Get(kind, 1));
        }

        return items;
    }
}
