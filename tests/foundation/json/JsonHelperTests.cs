/*
 * Pins down the JSON text that the helpers write and accept, so that stored or exchanged data
 * keeps its form. The tests compare whole texts, which fixes member order, number format and null
 * handling together. Decoding is checked on small private types at the end of the class, which mix
 * fields with properties and carry ignored members. Errors are expected to reach the caller as
 * exceptions.
 */
using System.ComponentModel;
using System.Globalization;
using ClientServerLib.JsonModule;
using Newtonsoft.Json;

namespace ClientServerLib.Tests;

public class JsonHelperTests
{
    [Fact]
    public void Nothing_is_the_empty_text_both_ways()
    {
        Assert.Equal("", JsonHelper.ToJson(null));
        Assert.Null(JsonHelper.DecodeJosn<Record>(""));
        Assert.Null(JsonHelper.Clone<Record>(null));
        Assert.Null(JsonHelper.FromBytes<Record>([]));
        // Empty text decodes to null, but null text is an error.
        Assert.Throws<ArgumentNullException>(() => JsonHelper.DecodeJosn<Record>(null!));
    }

    [Fact]
    public void Members_are_written_in_declaration_order_base_class_first()
    {
        var text = new Derived { Id = 1L << 60, Ratio = 1, Kind = DayOfWeek.Tuesday, Name = null }.ToJson();

        // The long is written out in full, a whole double keeps its ".0", an enum is written as
        // its number and null members are not left out.
        Assert.Equal("""{"Id":1152921504606846976,"Ratio":1.0,"Kind":2,"Name":null,"Extra":0}""", text);
        Assert.Equal(1L << 60, JsonHelper.DecodeJosn<Derived>(text)!.Id);
    }

    [Fact]
    public void An_ignored_member_is_neither_written_nor_read()
    {
        // Three rules meet here: "Secret" is skipped and keeps its initial value, "Unknown" is
        // passed over without an error, and "name" finds Name in spite of its case.
        var record = JsonHelper.DecodeJosn<Record>("""{"Secret":"read","Unknown":1,"name":"n"}""")!;

        Assert.Equal("kept", record.Secret);
        Assert.Equal("n", record.Name);
        Assert.DoesNotContain("Secret", record.ToJson());
    }

    [Fact]
    public void Decoding_appends_to_a_list_that_the_constructor_filled()
    {
        var record = JsonHelper.DecodeJosn<Record>("""{"Items":[3,4,5]}""")!;

        // The list from the initialiser is reused, not replaced: [1, 2] followed by [3, 4, 5].
        Assert.Equal([1, 2, 3, 4, 5], record.Items);
        Assert.True(record.Initialised);
    }

    [Fact]
    public void Values_keep_their_conventions()
    {
        var values = new Dictionary<string, object?>
        {
            ["nan"] = double.NaN,
            ["bytes"] = new byte[] { 1, 2 },
            ["utc"] = new DateTime(2020, 1, 2, 3, 4, 5, DateTimeKind.Utc),
            ["text"] = "é\"\n",
        };

        // JSON has no literal for NaN, so it becomes a string. Bytes are written as Base64, and
        // "é" stays unescaped.
        Assert.Equal(
            """{"nan":"NaN","bytes":"AQI=","utc":"2020-01-02T03:04:05Z","text":"é\"\n"}""",
            values.ToJson());
        // An enum used as a key is written by name, unlike an enum value, which is written as a
        // number.
        Assert.Equal("""{"Monday":1}""", new Dictionary<DayOfWeek, int> { [DayOfWeek.Monday] = 1 }.ToJson());
        // Newtonsoft.Json by default turns such text into a date. Here it must stay a string, both
        // in an untyped dictionary and in a tree.
        var untyped = JsonHelper.DecodeJosn<Dictionary<string, object>>("""{"d":"2020-01-02T03:04:05Z"}""")!;
        Assert.IsType<string>(untyped["d"]);
        var tree = JsonHelper.ToJObject("""{"d":"2020-01-02T03:04:05Z"}""");
        Assert.Equal(Newtonsoft.Json.Linq.JTokenType.String, tree["d"]!.Type);
    }

    /// <summary>
    /// German writes 1.5 as "1,5", and Turkish pairs "i" with a dotted capital, which would upset
    /// matching "ratio" to Ratio.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void Texts_do_not_depend_on_the_culture(string culture)
    {
        var current = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            var text = new Derived { Ratio = 1.5, Name = "INFO" }.ToJson();

            Assert.Equal("""{"Id":0,"Ratio":1.5,"Kind":0,"Name":"INFO","Extra":0}""", text);
            Assert.Equal(1.5, JsonHelper.DecodeJosn<Derived>("""{"ratio":1.5}""")!.Ratio);
            // With German rules the point separates groups, so "1.5" could be read as 15 and give
            // 15000.
            Assert.Equal(1500, MathHelper.ParseShortLong("1.5K"));
            Assert.Equal(1500, MathHelper.ParseShortDouble("1.5K"));
        }
        finally
        {
            // Restored even when an assertion fails, so that the culture does not leak into later
            // code on this thread.
            CultureInfo.CurrentCulture = current;
        }
    }

    [Fact]
    public void Failures_reach_the_caller()
    {
        var loop = new Node();
        loop.Next = loop;

        Assert.Throws<JsonSerializationException>(() => loop.ToJson());
        // ThrowsAny also accepts subclasses, so reader and serializer errors both pass. Throws, as
        // used for the loop, wants the exact type.
        Assert.ThrowsAny<JsonException>(() => JsonHelper.DecodeJosn<Record>("""{"Items":"x"}"""));
        Assert.ThrowsAny<JsonException>(() => JsonHelper.DecodeJosn<Record>("{"));
        Assert.ThrowsAny<JsonException>(() => JsonHelper.ToJObject("[1]"));
        Assert.ThrowsAny<JsonException>(() => JsonHelper.DecodeJosn<Node>(new string('[', 70) + new string(']', 70)));
    }

    [Fact]
    public void Tree_nodes_give_typed_arrays()
    {
        var root = JsonHelper.ToJObject("""{"a":[1,2],"n":null,"o":{}}""");

        Assert.Equal([1, 2], root.GetArray<int>("a")!);
        // An explicit null, a missing member and a null root all give null. Only a value of the
        // wrong kind, such as an object, throws.
        Assert.Null(root.GetArray<int>("n"));
        Assert.Null(root.GetArray<int>("missing"));
        Assert.Null(JsonHelper.GetArray<int>(null, "a"));
        Assert.ThrowsAny<JsonException>(() => root.GetArray<int>("o"));
    }

    [Fact]
    public void Clone_and_populate_copy_what_json_carries()
    {
        var original = new Record { Name = "n" };
        var copy = JsonHelper.Clone(original)!;
        Assert.NotSame(original, copy);
        Assert.Equal("n", copy.Name);

        // Populating changes the given object in place, so the same copy is checked again.
        JsonHelper.PopulateObject("""{"Name":"p"}""", copy);
        Assert.Equal("p", copy.Name);
        Assert.Equal("b", JsonHelper.FromBytes<Record>("""{"Name":"b"}"""u8.ToArray())!.Name);
    }

    private sealed class Record : ISupportInitialize
    {
        public List<int> Items = [1, 2];
        public string? Name;

        [CSJsonIgnore]
        public string Secret { get; set; } = "kept";

        [CSJsonIgnore]
        public bool Initialised { get; private set; }

        public void BeginInit() => throw new InvalidOperationException("Only the end is called.");

        /// <summary>
        /// Runs once decoding has filled the members. The flag is ignored in JSON, so only this
        /// call can set it.
        /// </summary>
        public void EndInit() => Initialised = true;
    }

    /// <summary>
    /// Id and Kind are fields and Ratio is a property between them, so the expected text shows that
    /// the two kinds are not grouped.
    /// </summary>
    private class Base
    {
        public long Id;

        public double Ratio { get; set; }

        public DayOfWeek Kind;
    }

    private sealed class Derived : Base
    {
        public string? Name { get; set; }

        public int Extra = 0;
    }

    private sealed class Node
    {
        public Node? Next;
    }
}
