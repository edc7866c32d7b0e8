/*
 * Tests reading, updating and removing dictionary entries, with typed dictionaries and with maps
 * of loosely typed objects. The results depend on a distinction that runs through the tests: a
 * missing key yields the caller's default, while a key that holds null does not. GetValue casts
 * what is stored, whereas readers such as GetInt convert it, so the two fail on different inputs.
 */
using System.Globalization;

namespace ClientServerLib.Tests;

public class DictionaryHelperTests
{
    [Fact]
    public void GetValue_stores_the_default_only_when_asked()
    {
        var counts = new Dictionary<string, int>();

        Assert.Equal(3, counts.GetValue("a", 3));
        // The default was returned but not stored; the call with isAddDefault below stores it.
        Assert.Empty(counts);
        Assert.Equal(3, counts.GetValue("a", 3, isAddDefault: true));
        Assert.Equal(3, counts["a"]);

        var map = new Dictionary<string, object> { ["n"] = 5L, ["s"] = null! };
        Assert.Equal(5L, map.GetValue("n", 0L));
        Assert.Null(map.GetValue<string>("s", "def"));
        // The stored value is a boxed long, which can't be unboxed as an int even though 5 would
        // fit.
        Assert.Throws<InvalidCastException>(() => map.GetValue("n", 0));
        Assert.Throws<InvalidCastException>(() => map.GetValue("s", 0));
    }

    [Fact]
    public void Update_starts_a_missing_key_from_the_default()
    {
        var counts = new Dictionary<string, int>();

        // The callback is applied to the default as well, so a missing key starts at 10 and
        // becomes 11, not 10. A null callback returns the default and stores nothing.
        Assert.Equal(11, counts.UpdateValue("k", v => v + 1, 10));
        Assert.Equal(12, counts.Update("k", v => v + 1, 10)!["k"]);
        Assert.Equal(10, counts.UpdateValue("other", null, 10));
        Assert.False(counts.ContainsKey("other"));

        var map = new Dictionary<string, object>();
        // Update and Set return the map, which allows the chain. Set leaves out an empty key, so
        // the map ends with two keys.
        map.Update<Dictionary<string, object>, int>("n", v => v + 1, 1).Set("s", "x").Set("", "ignored");
        Assert.Equal(2, map["n"]);
        Assert.Equal(["n", "s"], map.Keys);
    }

    [Fact]
    public void GetValues_skips_missing_keys()
    {
        // Values come in the order of the requested keys, and the missing "b" leaves no gap or
        // default.
        Assert.Equal([3, 1], new Dictionary<string, int> { ["a"] = 1, ["c"] = 3 }.GetValues(["c", "b", "a"]));
        Assert.Equal([3, 1], new Dictionary<string, object> { ["a"] = 1, ["c"] = 3 }.GetValues<int>(["c", "b", "a"]));
        Assert.Empty(new Dictionary<string, int>().GetValues(null));
    }

    [Fact]
    public void RemoveAll_finds_every_match_before_removing()
    {
        var data = new Dictionary<int, string> { [1] = "x", [2] = "y", [3] = "z" };

        Assert.Equal(2, data.RemoveAll(entry => entry.Key % 2 == 1));
        Assert.Equal([2], data.Keys);
        Assert.Equal(0, data.RemoveAll(null));
    }

    /// <summary>
    /// Halves go to the even neighbour: 7.5 becomes 8 and 6.5 becomes 6. The null row expects 0,
    /// not the -1 passed as default, because the key exists.
    /// </summary>
    public static TheoryData<object?, int> IntValues => new()
    {
        { 7.5, 8 },
        { 6.5, 6 },
        { "12", 12 },
        { null, 0 },
        { true, 1 },
        { 3L, 3 },
    };

    [Theory]
    [MemberData(nameof(IntValues))]
    public void GetInt_converts_loosely_typed_values(object? stored, int expected) =>
        Assert.Equal(expected, new Dictionary<string, object> { ["k"] = stored! }.GetInt("k", -1));

    [Fact]
    public void Typed_reads_fail_on_what_does_not_convert()
    {
        // Each entry suits one conversion edge: 1L << 40 exceeds an int, " TRUE " needs trimming
        // and ignoring of case, and 2.0 counts as true because it is not zero.
        var map = new Dictionary<string, object>
        {
            ["big"] = 1L << 40,
            ["text"] = "x",
            ["list"] = new List<object>(),
            ["flag"] = " TRUE ",
            ["n"] = 2.0,
        };

        Assert.Throws<OverflowException>(() => map.GetInt("big"));
        Assert.Throws<FormatException>(() => map.GetInt("text"));
        Assert.Throws<InvalidCastException>(() => map.GetLong("list"));
        Assert.True(map.GetBool("flag"));
        Assert.True(map.GetBool("n"));
        Assert.Equal(4, map.GetInt("missing", 4));
        Assert.Equal(9, CollectionsHelper.GetInt(null, "k", 9));
        // GetString does not format a number: a value that is not text gives null, and the default
        // is kept for a missing key.
        Assert.Null(map.GetString("n", "def"));
        Assert.Equal("def", map.GetString("missing", "def"));
    }

    [Fact]
    public void Texts_of_numbers_are_read_by_the_current_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // In this culture the comma is the decimal sign; the invariant culture would read
            // "1,5" as 15.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(1.5, new Dictionary<string, object> { ["k"] = "1,5" }.GetDouble("k"));
        }
        finally
        {
            // Other tests may run on this thread later, so the culture is put back even when the
            // assertion fails.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
