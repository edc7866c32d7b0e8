/*
 * Pins down the ER helpers that read typed values from a decoded key/value sheet, here a fixed
 * dictionary. The tests separate three outcomes: a converted value, a fallback for what is missing
 * or unusable, and an exception.
 */
namespace ExcelReader.Tests.Store;

public class ExtensionTests
{
    /// <summary>
    /// Shared by the tests, which only read it. The types matter: "coins" is a boxed int, so
    /// helpers that expect text treat it as the wrong kind.
    /// </summary>
    private static readonly Dictionary<string, object?> Sheet = new()
    {
        ["coins"] = 500,
        ["none"] = null,
        ["range"] = "2-7",
        ["ranges"] = "1-2-9",
        ["single"] = "5",
        ["signed"] = "-4",
        ["blank"] = "",
        ["json"] = """{"Level":3,"Name":"Città"}""",
        ["pairs"] = new[] { new KeyValuePair<string, string>("1", "10"), new KeyValuePair<string, string>("2", "20") },
    };

    [Fact]
    public void A_sample_is_the_stored_value_or_the_given_default()
    {
        Assert.Equal(500, Sheet.ERSample("coins", 1));
        Assert.Equal(1, Sheet.ERSample("missing", 1));
        Assert.Equal(1, Sheet.ERSample("", 1));
        Assert.Equal(1, ((Dictionary<string, object?>?)null).ERSample("coins", 1));
        // A key stored with null gives the default of the type, 0, and not the given 1, which is
        // for absent keys.
        Assert.Equal(0, Sheet.ERSample("none", 1));
        Assert.Equal(0, Sheet.ERSample<int>("missing"));
        // A boxed int cannot be unboxed as a long; the helper does not convert.
        Assert.Throws<InvalidCastException>(() => Sheet.ERSample("coins", 1L));
    }

    [Fact]
    public void A_multiple_reads_a_text_as_json_or_gives_the_default()
    {
        var fallback = new GameLevelConfig();

        Assert.Equal("Città", Sheet.ERMultiple<GameLevelConfig>("json")!.Name);
        Assert.Same(fallback, Sheet.ERMultiple("blank", fallback));
        Assert.Same(fallback, Sheet.ERMultiple("coins", fallback));
        Assert.Same(fallback, Sheet.ERMultiple("missing", fallback));
    }

    [Theory]
    [InlineData("range", 2, 7)]
    [InlineData("ranges", 1, 2)]
    [InlineData("single", 5, 5)]
    [InlineData("missing", 3, 3)]
    [InlineData("blank", 3, 3)]
    public void A_range_is_read_from_its_text(string key, double lower, double upper)
    {
        // "1-2-9" uses its first two parts and ignores the 9, "5" serves as both bounds, and a
        // missing or blank text gives the default 3 for both.
        var range = Sheet.ERRange(key, 3);

        Assert.Equal((lower, upper), (range.A, range.B));
    }

    [Fact]
    public void A_range_with_a_signed_bound_or_of_no_text_fails()
    {
        // The dash separates the bounds, so "-4" has no readable first bound.
        Assert.Throws<FormatException>(() => Sheet.ERRange("signed", 0));
        Assert.Throws<InvalidCastException>(() => Sheet.ERRange("coins", 0));
    }

    [Fact]
    public void Key_value_arrays_are_converted_pair_by_pair()
    {
        var pairs = Sheet.ERKeyValueArray("pairs", int.Parse, long.Parse)!;

        Assert.Equal([new(1, 10L), new(2, 20L)], pairs);
        // With one converter the keys stay text.
        Assert.Equal("2", Sheet.ERKeyValueArray("pairs", text => text)![1].Key);
        Assert.Null(Sheet.ERKeyValueArray("coins", text => text));
        Assert.Null(Sheet.ERKeyValueArray("missing", text => text));
    }
}
