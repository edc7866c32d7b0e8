/*
 * Tests the building blocks of a slot machine without running one: symbols, match rules, pay
 * lines, reel strips and pay rows. Each test builds its objects directly and checks what they
 * derive from their settings, such as bounds from JSON, cells from a line's numbers or stops from
 * a strip. The symbols are shared by the tests, which do not change them.
 */
namespace SlotsGame.Tests.Definitions;

public sealed class DefinitionTests
{
    private static readonly Symbol Plain = new("A");
    /// <summary>
    /// The empty mask keeps wilds from standing in for this symbol.
    /// </summary>
    private static readonly Symbol Unwildable = new("S", WildMask.None, false);
    private static readonly Symbol Wild1 = new("W1", WildMask.Wild1, true);
    private static readonly Symbol Wild12 = new("W12", WildMask.Wild1 | WildMask.Wild2, true);

    /// <summary>
    /// Matching runs one way, from the standing symbol to the other. Wild12 accepts Wild1 because
    /// it covers that group, but Wild1 refuses Wild12, whose second group it lacks. An equal id
    /// matches even when the other symbol refuses wilds.
    /// </summary>
    public static TheoryData<Symbol, Symbol, bool> Matches => new()
    {
        { Wild1, Plain, true },
        { Wild1, Unwildable, false },
        { Plain, Wild1, false },
        { Wild1, Wild12, false },
        { Wild12, Wild1, true },
        { Plain, new Symbol("A", WildMask.None, false), true },
        { new Symbol("B") { ExtralInfo = new SymbolExtraInfo { Wilds = ["A"] } }, Plain, true },
    };

    [Theory]
    [MemberData(nameof(Matches))]
    public void A_symbol_accepts_its_own_its_listed_and_what_its_wild_groups_cover(Symbol standing, Symbol other, bool accepts) =>
        Assert.Equal(accepts, standing.Matche(other));

    /// <summary>
    /// Count sets both bounds, and a missing bound becomes -1 or int.MaxValue. Exist switches Head
    /// and Serial off, unless BanDef is set as well.
    /// </summary>
    [Theory]
    [InlineData("""{"Count":3}""", 3, 3, true, true)]
    [InlineData("""{}""", -1, int.MaxValue, true, true)]
    [InlineData("""{"MinCount":2}""", 2, int.MaxValue, true, true)]
    [InlineData("""{"Exist":true,"Symbols":["A"]}""", -1, int.MaxValue, false, false)]
    [InlineData("""{"Exist":true,"BanDef":true,"Symbols":["A"]}""", -1, int.MaxValue, true, true)]
    public void A_line_rule_takes_its_bounds_from_its_count_and_its_run_settings_from_its_mode(
        string json, int min, int max, bool head, bool serial)
    {
        var rule = LineMatchRule.Get(json);

        Assert.Equal((min, max, head, serial), (rule.MinCount, rule.MaxCount, rule.Head, rule.Serial));
        Assert.Equal(json, rule.Content);
    }

    [Fact]
    public void A_rule_that_is_no_rule_is_an_error_that_quotes_it()
    {
        var failure = Assert.Throws<FormatException>(() => ReelCellMatchRule.Get("""{"Count":"three"}"""));

        Assert.Contains("""{"Count":"three"}""", failure.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// For the numbers 1, 0, 2 a horizontal line takes the position as the column and the number as
    /// the row, giving 0,1 first. A vertical line swaps the two and starts with 1,0.
    /// </summary>
    [Theory]
    [InlineData(PayLine.Hori_Dir, "0,1 1,0 2,2")]
    [InlineData(PayLine.Vert_Dir, "1,0 0,1 2,2")]
    public void A_pay_line_reads_its_numbers_by_its_direction(int dir, string cells) =>
        Assert.Equal(cells, string.Join(' ', new PayLine(7, [1, 0, 2], dir).Line.Select(cell => $"{cell.Col},{cell.Row}")));

    [Fact]
    public void Only_symbols_added_one_by_one_can_be_stopped_on()
    {
        var direct = new ReelData { Symbols = [Plain, Wild1] };
        var added = new ReelData();
        added.AddSymbols([Plain, Wild1, Plain]);

        // Assigning Symbols directly leaves nothing to look stops up in, so a search answers -1
        // even though the symbol is on the strip.
        Assert.Equal(-1, direct.RandomStop(Plain, false));
        Assert.Equal(ST.N(-1, 0), direct.StopInView(Plain, 3, false));
        Assert.Equal(-1, direct.StopOnLine(Plain, 1, false));
        // Wild1 sits at position 1. To show it in row 0 the strip stops at 1, and to show it in
        // row 1 it stops one earlier, at 0. The strip is a loop, so positions -1 and 3 wrap round
        // to its last and first symbols.
        Assert.Equal(1, added.StopOnLine(Wild1, 0, true));
        Assert.Equal(0, added.StopOnLine(Wild1, 1, false));
        Assert.Same(Plain, added.GetSymbol(-1));
        Assert.Same(Plain, added.GetSymbol(3));
    }

    [Fact]
    public void Weights_count_only_when_there_is_one_for_each_position()
    {
        var strip = new ReelData();
        strip.AddSymbols([Plain, Wild1, Unwildable]);
        strip.SetSymbolsWeight([1, 1]);
        Assert.Null(strip.SymbolsWeights);

        // With a total weight of zero there is nothing to draw from, and the stop is position 0.
        strip.SetSymbolsWeight([0, 0, 0]);
        Assert.Equal(0, strip.RandomStop(true));

        strip.SetSymbolsWeight([0, 0, 5]);
        // A single draw could hit position 2 by luck, so twenty are made.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(2, strip.RandomStop(true)));
    }

    [Theory]
    [InlineData(CSpinType.Free, true)]
    [InlineData(CSpinType.Free | CSpinType.ReSpin, true)]
    [InlineData(CSpinType.Normal, false)]
    [InlineData(CSpinType.Free | CSpinType.Bonus, false)]
    public void A_row_for_free_spins_and_re_spins_is_evaluated_only_in_those(CSpinType spin, bool evaluated)
    {
        // Nonsense names no spin type and has no effect, while Bonus in the same list still bans.
        // A ban outweighs a permission, so Free with Bonus is turned down although Free is
        // allowed.
        var row = new IPayOut { ExtraInfo = new PayOutExtraInfo { SpinType = "Free|ReSpin", BanST = "Bonus|Nonsense" } };
        row.SetSpinType();

        Assert.Equal(evaluated, row.SpinType.Has(spin) && !row.BanSpinType.Intersect(spin));
    }
}
