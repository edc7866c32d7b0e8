/*
 * Checks which cells the three matchers report: along pay lines, along all ways through the reels,
 * and anywhere in the grid or at given positions. Each test gives Grids.Build the columns as
 * letters and adds payout rows with a JSON rule. One spin onto the start stops then shows exactly
 * that grid, and Wins turns the cells of each win into "col,row" text. The order within the text
 * matters, because the tests compare it as it stands.
 */
namespace SlotsGame.Tests.Matchers;

public sealed class MatcherTests : IDisposable
{
    private readonly GameDriver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// Each case is a line of one-row reels, a rule and the expected cells. By default a run starts
    /// at the first reel; Head false lets it start later, as in BAAAC. Exist drops the need for
    /// neighbouring cells, so CACBC wins on 1 and 3, and BanDef turns that same find into no win.
    /// NotWild 1 refuses WWW, because no real A is among the three.
    /// </summary>
    [Theory]
    [InlineData("AAABA", """{"Symbol":"A","Count":3}""", "0,0 1,0 2,0")]
    [InlineData("BAAAA", """{"Symbol":"A","Count":3}""", "")]
    [InlineData("BAAAC", """{"Symbol":"A","Count":3,"Head":false}""", "1,0 2,0 3,0")]
    [InlineData("WAABA", """{"Symbol":"A","Count":3}""", "0,0 1,0 2,0")]
    [InlineData("WWWBA", """{"Symbol":"A","Count":3,"NotWild":1}""", "")]
    [InlineData("BCBCB", """{"Symbol":"A","Head":false,"Serial":false}""", "")]
    [InlineData("AWB", """{"Symbols":["A","B"],"Count":3}""", "0,0 1,0 2,0")]
    [InlineData("AWB", """{"Symbols":["A","B"],"Count":3,"Order":true}""", "")]
    [InlineData("BAC", """{"Symbols":["A","B"],"Order":true,"MinCount":2}""", "")]
    [InlineData("ABC", """{"Symbols":["A","B"],"Order":true,"MinCount":2}""", "0,0 1,0")]
    [InlineData("CACBC", """{"Exist":true,"Symbols":["A","B"],"Count":2}""", "1,0 3,0")]
    [InlineData("CACBC", """{"Exist":true,"BanDef":true,"Symbols":["A","B"],"Count":2}""", "")]
    [InlineData("AAA", """{"Symbols":[],"Exist":true}""", "")]
    public void A_pay_line_rule_wins_on_the_cells_it_describes(string line, string rule, string cells)
    {
        var machine = Grids.Build([.. line.Select(letter => letter.ToString())], config =>
        {
            // The line needs one row index per reel, and with one row per reel each index is 0.
            config.PayLines.Add(new PayLine(1, new int[line.Length]));
            config.Pays(0, SCCD.PayLineMatcherKey, rule, 1);
        });

        // A rule without counts that finds no cell wins with none; it pays nothing all the same.
        Assert.Equal(cells, string.Join("|", machine.Spin().Wins().Where(win => win.Length > 0)));
    }

    [Fact]
    public void Lines_and_excluded_lines_choose_where_a_rule_looks()
    {
        var machine = Grids.Build(["AA", "AA", "AA"], config =>
        {
            config.PayLines.AddRange([new PayLine(1, [0, 0, 0]), new PayLine(2, [1, 1, 1]), new PayLine(3, [0, 1, 0])]);
            config.Pays(0, SCCD.PayLineMatcherKey, """{"Symbol":"A","Count":3,"Lines":[1,3]}""", 1);
            config.Row(1, SCCD.PayLineMatcherKey, """{"Symbol":"A","Count":3,"ExLines":[1,2]}""", SCCD.FreeSpinRewardKey, "1");
        });

        var lines = machine.Spin().MatchResults.Cast<LineMatchResult>().Select(win => (win.PayOut.Index, win.Line.Id));

        Assert.Equal([(0, 1), (0, 3), (1, 3)], lines);
    }

    [Fact]
    public void All_ways_count_each_path_through_the_reels_that_accept_the_symbol()
    {
        // Reel 0 accepts A in 2 rows and reel 1 in 3, the wild included, while reel 2 has none.
        // That makes 2 x 3 = 6 paths of two cells for row 0, and none long enough for row 1.
        var machine = Grids.Build(["AAB", "WAA", "BBB"], config =>
        {
            config.Pays(0, SCCD.AllLineMatcherKey, """{"Symbol":"A"}""", 1);
            config.Pays(1, SCCD.AllLineMatcherKey, """{"Symbol":"A","MinCount":3}""", 1);
        });

        var wins = machine.Spin().Wins();

        Assert.Equal(6, wins.Length);
        Assert.Equal("0,0 1,0", wins[0]);
        Assert.Equal("0,1 1,2", wins[^1]);
    }

    [Fact]
    public void Five_reels_of_one_plum_each_are_one_way_of_five()
    {
        var machine = Grids.Build(["AB", "BA", "AC", "CA", "AB"], config =>
            config.Pays(0, SCCD.AllLineMatcherKey, """{"Symbol":"A","MinCount":3}""", 1));

        // The path is reported once at its full length, not again as a run of three or of four.
        Assert.Equal(["0,0 1,1 2,0 3,1 4,0"], machine.Spin().Wins());
    }

    [Fact]
    public void Symbol_sets_share_a_search_only_when_they_are_the_same_set()
    {
        var machine = Grids.Build(["A", "B", "A"], config =>
        {
            // This id looks like A and B joined by an underscore. Rows 0 and 2 name the same set
            // in a different order and both win; row 1 wants the single symbol A_B, which is not
            // in the grid, and must not pick up their result.
            config.Add(new Symbol("A_B"));
            config.Pays(0, SCCD.AllLineMatcherKey, """{"Symbols":["B","A"],"MinCount":3}""", 1);
            config.Pays(1, SCCD.AllLineMatcherKey, """{"Symbols":["A_B"],"MinCount":3}""", 1);
            config.Pays(2, SCCD.AllLineMatcherKey, """{"Symbols":["A","B"],"MinCount":3}""", 1);
        });

        Assert.Equal([0, 2], machine.Spin().MatchResults.Select(win => win.PayOut.Index));
    }

    [Fact]
    public void A_scatter_counts_the_symbol_and_the_wilds_that_take_it_once_each()
    {
        var machine = Grids.Build(["XA", "BX", "WX"], config =>
        {
            config.Pays(0, SCCD.ReelCellMatcherKey, """{"Symbol":"X","MinCount":3}""", 1);
            // X and A together have 5 cells: three X, one A and one wild. The minimum of 6 would
            // be met only if the wild were counted once for each symbol.
            config.Pays(1, SCCD.ReelCellMatcherKey, """{"Symbols":["X","A"],"MinCount":6}""", 1);
        });

        // The wild at 2,0 is listed after the real X cells, although it stands above the one at
        // 2,1.
        Assert.Equal(["0,0 1,1 2,1 2,0"], machine.Spin().Wins());
    }

    [Theory]
    [InlineData("""{"Symbol":"A","Cells":[{"X":0},{"Y":1}]}""", "0,0 1,1")]
    [InlineData("""{"Symbol":"A","Cells":[{"X":0},{"X":0},{"X":0}]}""", "")]
    [InlineData("""{"Symbol":"A","Exist":true,"Cells":[{"X":0,"Min":2},{"X":1,"Min":3}]}""", "")]
    [InlineData("""{"Symbol":"A","Exist":true,"CMCMin":1,"Cells":[{"X":0},{"X":1,"Max":1}]}""", "0,0 0,1 1,1")]
    [InlineData("""{"Symbol":"A","Exist":true,"Cells":[{"X":0,"Min":3}]}""", "")]
    public void A_positional_rule_takes_cells_entry_by_entry_and_a_missed_minimum_is_no_win(string rule, string cells)
    {
        // Column 0 accepts A in rows 0 and 1, column 1 in rows 1 and 2. Three entries for column 0
        // therefore fail, since a cell can be taken once only, and so does a minimum of 3 in
        // either column. With Exist an entry takes all its matching cells up to Max: two from
        // column 0, then one from column 1.
        var machine = Grids.Build(["AWC", "BAA"], config => config.Pays(0, SCCD.ReelCellMatcherKey, rule, 1));

        Assert.Equal(cells, string.Join("|", machine.Spin().Wins()));
    }
}
