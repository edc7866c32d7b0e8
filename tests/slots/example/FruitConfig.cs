/*
 * Defines the rules of the example slot machine as data. The overridden read methods fill the
 * symbols, pay lines, pay rows and reel strips that the engine's base class keeps. The order
 * matters in one place: the strips look their symbols up by id, so the symbols must have been read
 * before the reels. Pay rows are built by two helpers, one for coin wins and one for the row that
 * grants free spins.
 */
namespace SlotsGame.Tests.Example;

/// <summary>
/// The example machine: five reels of three rows, five pay lines for cherries and bells, all ways for plums, a
/// scatter of stars, a wild, and a lucky seven that holds its cell for two spins.
/// </summary>
public class FruitConfig() : MachineConfigBase(MachineId)
{
    public const string MachineId = "fruit";

    public const string Cherry = "Cherry";
    public const string Bell = "Bell";
    public const string Plum = "Plum";
    public const string Wild = "Wild";
    public const string Star = "Star";
    public const string Seven = "Seven";

    /// <summary>
    /// One strip for each reel, of 12, 11, 10, 11 and 12 symbols. The ids must be among those
    /// ReadSymols adds. Stars lie at least five places apart, so a reel of three rows shows one at
    /// most, and five stars means one on each reel.
    /// </summary>
    public static readonly string[][] Strips =
    [
        [Cherry, Bell, Plum, Wild, Cherry, Star, Plum, Bell, Cherry, Seven, Plum, Cherry],
        [Plum, Cherry, Star, Bell, Wild, Cherry, Plum, Bell, Plum, Cherry, Seven],
        [Bell, Cherry, Plum, Star, Cherry, Wild, Plum, Bell, Cherry, Plum],
        [Cherry, Plum, Bell, Wild, Star, Plum, Cherry, Bell, Plum, Seven, Cherry],
        [Plum, Bell, Cherry, Star, Plum, Wild, Cherry, Bell, Plum, Cherry, Star, Bell],
    ];

    /// <summary>
    /// Each line gives one row for each reel, from 0 to 2. [0, 1, 2, 1, 0] goes from row 0 to row 2
    /// on the middle reel and back.
    /// </summary>
    public static readonly int[][] LineRows = [[1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2], [0, 1, 2, 1, 0], [2, 1, 0, 1, 2]];

    public override void ReadSymols()
    {
        foreach (var id in new[] { Cherry, Bell, Plum })
            Symbols[id] = new Symbol(id);
        Symbols[Wild] = new Symbol(Wild, WildMask.Wild1, true);
        // No wild stands in for a star.
        Symbols[Star] = new Symbol(Star, WildMask.None, false);
        Symbols[Seven] = new Symbol(Seven, WildMask.None, false) { ExtralInfo = new SymbolExtraInfo { LockCell = 2 } };
    }

    public override void ReadPayLine()
    {
        // Line ids start at 1, although the array starts at 0.
        for (var i = 0; i < LineRows.Length; i++)
            PayLines.Add(new PayLine(i + 1, LineRows[i]));
    }

    public override void ReadPayout()
    {
        // The first argument is the index that Bans refers to, so renumbering a row means changing
        // the bans that name it. Count is exact: four cherries on a line match row 1 and not row
        // 0.
        Pays(0, SCCD.PayLineMatcherKey, """{"Symbol":"Cherry","Count":3}""", 5);
        Pays(1, SCCD.PayLineMatcherKey, """{"Symbol":"Cherry","Count":4}""", 10);
        // Five cherries anywhere cancel every three-cherry win of the spin.
        Pays(2, SCCD.PayLineMatcherKey, """{"Symbol":"Cherry","Count":5}""", 50, new PayOutExtraInfo { Bans = [0] });
        Pays(3, SCCD.PayLineMatcherKey, """{"Symbol":"Bell","Count":3}""", 8);
        Pays(4, SCCD.PayLineMatcherKey, """{"Symbol":"Bell","Count":5}""", 80, new PayOutExtraInfo { Bans = [3] });
        Pays(5, SCCD.AllLineMatcherKey, """{"Symbol":"Plum","MinCount":3}""", 1);
        // Five stars stop the three-star row from being evaluated at all.
        Pays(6, SCCD.ReelCellMatcherKey, """{"Symbol":"Star","MinCount":5}""", 20, new PayOutExtraInfo { Bans = [7] });
        // Four stars match this row and the free spin row. Five match row 6 and the free spin row,
        // with this one banned.
        Pays(7, SCCD.ReelCellMatcherKey, """{"Symbol":"Star","MinCount":3}""", 2);
        Payouts.Add(FreeSpins());
    }

    public override void ReadReels()
    {
        ReelSize = [3, 3, 3, 3, 3];
        StartStop = [0, 0, 0, 0, 0];
        ResultSeters = [SCCD.LockCellSymbolResultSeter, SCCD.RandomResultSeterKey];
        Reels[SCCD.DefaultReelDataKey] = [.. Strips.Select(ids =>
        {
            var strip = new ReelData();
            // The symbols go in through AddSymbols and not by setting the list, because only then
            // can the strip find stops for a given symbol.
            strip.AddSymbols(ids.Select(GetSymbol));
            return strip;
        })];
    }

    /// <summary>
    /// Four or more stars grant three free spins and no coins. The row is limited to normal spins,
    /// so free spins can't grant more of themselves.
    /// </summary>
    private IPayOut FreeSpins()
    {
        var row = new IPayOut
        {
            Index = 8,
            Matcher = SCCD.ReelCellMatcherKey,
            MatchRule = GetPayOutRule(SCCD.ReelCellMatcherKey, """{"Symbol":"Star","MinCount":4}"""),
            Reward = GetRewardInfo(SCCD.FreeSpinRewardKey, "3"),
            ExtraInfo = new PayOutExtraInfo { SpinType = "Normal" },
        };
        row.SetSpinType();
        return row;
    }

    private void Pays(int index, string matcher, string rule, double odds, PayOutExtraInfo? extra = null)
    {
        var row = new IPayOut
        {
            Index = index,
            Matcher = matcher,
            MatchRule = GetPayOutRule(matcher, rule),
            Reward = new OddsReward { Odds = odds },
            ExtraInfo = extra,
        };
        // Comes after ExtraInfo is set, since the spin types are worked out from its text. Most
        // rows have no extra info, and the call must cope with null.
        row.SetSpinType();
        Payouts.Add(row);
    }
}
