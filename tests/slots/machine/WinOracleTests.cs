/*
 * Compares the machine's total win with counts made without its matchers. One test goes through
 * all stops of a tiny machine, where the number of wins and their sum can be worked out by hand.
 * The other spins the fruit machine at random and hands the stops of each result to Oracle, which
 * works out the win from Strips and LineRows. Oracle spells out the odds and bans itself, so a
 * change to the game's payouts has to be made there too.
 */
using SlotsGame.Tests.Example;
using static SlotsGame.Tests.Example.FruitConfig;

namespace SlotsGame.Tests.Machines;

public sealed class WinOracleTests : IDisposable
{
    private readonly GameDriver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void Three_one_row_reels_pay_34_of_the_64_stops_and_290_in_all()
    {
        var machine = new TestMachine(new TestConfig("three", config =>
        {
            config.Add(new Symbol("A"));
            config.Add(new Symbol("B"));
            config.Add(new Symbol("W", WildMask.Wild1, true));
            // A is accepted on 3 of 4 stops per reel and B on 2 of 4, which gives 27 and 8 winning
            // combinations. Three wilds are in both, so 34 stops win. That one pays the better 20:
            // 26 x 5 + 8 x 20 = 290.
            config.Strips(["A", "A", "B", "W"], ["A", "A", "B", "W"], ["A", "A", "B", "W"]);
            config.ResultSeters = [TestMachine.FixedKey];
            config.PayLines.Add(new PayLine(1, [0, 0, 0]));
            config.Pays(0, SCCD.PayLineMatcherKey, """{"Symbol":"A","Count":3}""", 5);
            config.Pays(1, SCCD.PayLineMatcherKey, """{"Symbol":"B","Count":3}""", 20);
        }));

        var (wins, total) = (0, 0.0);
        for (var stops = 0; stops < 64; stops++)
        {
            // The counter is read as three base-4 digits, one per reel, so each combination comes
            // up once: 27 gives the stops 3, 2, 1.
            machine.SpinTo(new SpinInput { Bet = new Bet(1) }, stops % 4, stops / 4 % 4, stops / 16);
            var win = machine.SpinResult!.GetTotalWin();
            wins += win > 0 ? 1 : 0;
            total += win;
        }

        Assert.Equal((34, 290.0), (wins, total));
    }

    [Fact]
    public void A_five_by_three_machine_pays_what_a_brute_force_count_pays()
    {
        var machine = new FruitMachine(new FruitConfig());
        MachineProperty.SetWinMultip(machine, 1.5f);
        var (paid, bans) = (0, 0);
        for (var spin = 0; spin < 3000; spin++)
        {
            machine.Spin(new SpinInput { Bet = new Bet(3) });
            var result = machine.SpinResult!;
            var expected = Oracle(result.ReelStop, out var banned);
            // Exact comparison of doubles works here because the odds and the bet are whole
            // numbers and 1.5 has an exact binary form.
            Assert.True(expected == result.GetTotalWin(), $"stops {string.Join(",", result.ReelStop)}: {expected} ≠ {result.GetTotalWin()}");
            paid += expected > 0 ? 1 : 0;
            bans += banned ? 1 : 0;
        }

        // The sample reaches wins and bans, so the comparison means something.
        Assert.InRange(paid, 300, 2900);
        Assert.True(bans > 0);
    }

    /// <summary>The machine's win for a set of stops, counted directly from the grid.</summary>
    private static double Oracle(int[] stops, out bool banned)
    {
        // The window wraps round the strip's end: on a strip of 20, stop 19 shows positions 19, 0
        // and 1.
        string Shown(int col, int row) => Strips[col][(row + stops[col]) % Strips[col].Length];
        bool Accepts(string shown, string symbol) => shown == symbol || (shown == Wild && symbol is Cherry or Bell or Plum);
        int Run(int[] rows, string symbol) => Enumerable.Range(0, 5).TakeWhile(col => Accepts(Shown(col, rows[col]), symbol)).Count();

        // The runs of all lines are needed before any is paid, since five of a kind on one line
        // cancels the threes of that symbol on every line.
        var runs = LineRows.Select(rows => (Cherry: Run(rows, Cherry), Bell: Run(rows, Bell))).ToList();
        var fiveCherries = runs.Exists(run => run.Cherry == 5);
        var fiveBells = runs.Exists(run => run.Bell == 5);
        banned = fiveCherries || fiveBells;
        var odds = 0.0;
        foreach (var (cherry, bell) in runs)
        {
            var cherryOdds = cherry switch { 3 when !fiveCherries => 5, 4 => 10, 5 => 50, _ => 0 };
            // A run of exactly four bells pays nothing, unlike four cherries.
            var bellOdds = bell switch { 3 when !fiveBells => 8, 5 => 80, _ => 0 };
            odds += Math.Max(cherryOdds, bellOdds);
        }

        var plumCounts = Enumerable.Range(0, 5)
            .Select(col => Enumerable.Range(0, 3).Count(row => Accepts(Shown(col, row), Plum)))
            .TakeWhile(count => count > 0)
            .ToList();
        // Counts of 2, 1 and 3 plums on the first three reels make 6 ways at odds 1; a reel
        // without any ends the list.
        if (plumCounts.Count >= 3)
            odds += plumCounts.Aggregate(1, (ways, count) => ways * count);

        // Stars count anywhere in the grid, and a wild does not stand for one.
        var stars = Enumerable.Range(0, 15).Count(i => Shown(i / 3, i % 3) == Star);
        odds += stars >= 5 ? 20 : stars >= 3 ? 2 : 0;
        return odds * 3 * 1.5f;
    }
}
