namespace Bingo.Common;

/// <summary>The bingo engine's constants: daub kinds, game-over kinds, card keys.</summary>
public static class BCCDAF
{
    /// <summary>A card's counter of right daubs.</summary>
    public const string PanelSelectIndex = "PanelSelectIndex";

    /// <summary>The player touched the cell.</summary>
    public const int Nst_Player = 0;

    /// <summary>A called number was daubed for the player.</summary>
    public const int Nst_Auto = 1;
    public const int Nst_Tools = 2;
    public const int Nst_StartFree = 3;
    public const int Nst_Rocket = 4;
    public const int Nst_Guide = 5;

    public const int GO_TimeOver = 0;
    public const int GO_Player = 1;
    public const int GO_NoPanel = 2;
    public const int GO_Rocket = 2;
    public const int GO_ForceQuit = 5;

    /// <summary>Whether the item is that kind; no item is the kind None.</summary>
    public static bool IsEqueal(ToolsItem? item, BingoItemType kind) =>
        item is null || item.IsNone() ? kind == BingoItemType.None : item.TVEqual(kind);

    /// <summary>
    /// <paramref name="count"/> distinct integers from <paramref name="min"/> to below <paramref name="max"/>; null when
    /// the range is too small.
    /// </summary>
    public static List<int>? RandomCreateNumbers(int min, int max, int count)
    {
        if (max - min < count || count < 0)
            return null;

        if ((max - min) / 5 < count)
        {
            var all = Enumerable.Range(min, max - min).ToList();
            all.Confuse();
            return [.. all.Take(count)];
        }

        var drawn = new List<int>();
        var seen = new HashSet<int>();
        while (drawn.Count < count)
        {
            var value = RandomHelper.Random(min, max);
            if (seen.Add(value))
                drawn.Add(value);
        }

        return drawn;
    }
}
