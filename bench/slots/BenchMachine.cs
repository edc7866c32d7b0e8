/*
 * Builds a slot machine's symbols, pay lines, payout rows and reels in code, through overrides
 * that fill tables inherited from the base class. The constructor's flag only changes the matcher
 * of the plain symbols' rows; pay lines are filled either way. The machine class adds nothing to
 * its base but the configuration.
 */
using SlotsGame.Core;

namespace Spades.Bench;

/// <summary>
/// A machine of five reels of three rows with no view: twenty pay lines for five symbols, or all ways for them, a
/// wild, and a scatter.
/// </summary>
internal sealed class BenchConfig(bool allWays) : MachineConfigBase("bench")
{
    private static readonly string[] Plain = ["A", "B", "C", "D", "E"];
    private static readonly int[][] Lines =
    [
        [1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2], [0, 1, 2, 1, 0], [2, 1, 0, 1, 2],
        [0, 0, 1, 2, 2], [2, 2, 1, 0, 0], [1, 0, 0, 0, 1], [1, 2, 2, 2, 1], [0, 1, 1, 1, 0],
        [2, 1, 1, 1, 2], [1, 0, 1, 2, 1], [1, 2, 1, 0, 1], [0, 1, 0, 1, 0], [2, 1, 2, 1, 2],
        [1, 1, 0, 1, 1], [1, 1, 2, 1, 1], [0, 2, 0, 2, 0], [2, 0, 2, 0, 2], [0, 2, 2, 2, 0],
    ];

    /// <summary>
    /// Field initialisers run before the base constructor, so this is set even if an override is
    /// called from there.
    /// </summary>
    private readonly bool allWays = allWays;

    public override void ReadSymols()
    {
        foreach (var id in Plain)
            Symbols[id] = new Symbol(id);
        Symbols["W"] = new Symbol("W", WildMask.Wild1, true);
        Symbols["S"] = new Symbol("S", WildMask.None, false);
    }

    public override void ReadPayLine()
    {
        // Ids count from 1, while the rows inside a line count from 0 to 2.
        for (var i = 0; i < Lines.Length; i++)
            PayLines.Add(new PayLine(i + 1, Lines[i]));
    }

    public override void ReadPayout()
    {
        var matcher = allWays ? SCCD.AllLineMatcherKey : SCCD.PayLineMatcherKey;
        var index = 0;
        foreach (var id in Plain)
        {
            // Odds are twice the count: 6, 8 and 10. Five symbols by three counts take indexes 0
            // to 14, which leaves 15 for the scatter.
            for (var count = 3; count <= 5; count++)
                Add(index++, matcher, $$"""{"Symbol":"{{id}}","Count":{{count}}}""", count * 2);
        }

        Add(index, SCCD.ReelCellMatcherKey, """{"Symbol":"S","MinCount":3}""", 5);
    }

    public override void ReadReels()
    {
        ReelSize = [3, 3, 3, 3, 3];
        StartStop = [0, 0, 0, 0, 0];
        ResultSeters = [SCCD.LockCellSymbolResultSeter, SCCD.RandomResultSeterKey];
        string[] strip = ["A", "B", "C", "W", "D", "A", "E", "S", "B", "C", "A", "D", "E", "B", "C", "A", "W", "D", "S", "E"];
        Reels[SCCD.DefaultReelDataKey] = [.. Enumerable.Range(0, 5).Select(reel =>
        {
            var data = new ReelData();
            // Each reel is the same strip rotated by three more places: reel 0 starts at "A", reel
            // 1 at "W", reel 4 at "E".
            data.AddSymbols(strip.Skip(reel * 3).Concat(strip.Take(reel * 3)).Select(GetSymbol));
            return data;
        })];
    }

    private void Add(int index, string matcher, string rule, double odds)
    {
        var row = new IPayOut
        {
            Index = index,
            Matcher = matcher,
            MatchRule = GetPayOutRule(matcher, rule),
            Reward = new OddsReward { Odds = odds },
        };
        row.SetSpinType();
        Payouts.Add(row);
    }
}

internal sealed class BenchMachine(MachineConfig config) : MachineBase(config);
