/*
 * Follows failures between the loader and the caller: a loader that throws or is not set, a file
 * cut short, and a block with a bad length. Some failures are reported and give null, others are
 * thrown to the caller, and the tests fix which is which. Reports go to OnException if it is set,
 * otherwise to the global event on FunHelper.
 */
using static Spades.Tests.Support.TableFiles;

namespace ExcelReader.Tests.Store;

public class LoaderTests
{
    [Fact]
    public void A_failing_loader_gives_nothing_and_is_reported_to_the_store_handler()
    {
        var reports = new List<Exception>();
        var tables = new TableDataMannager
        {
            OnException = reports.Add,
            excelLoader = _ => throw new IOException("gone"),
        };

        Assert.Null(tables.GetVertTableData("Book"));

        Assert.Equal("gone", Assert.Single(reports).Message);
        // A failed load leaves nothing behind in the cache.
        Assert.Empty(tables.tableDataCache);
    }

    [Fact]
    public void Without_a_store_handler_reports_go_to_the_global_route()
    {
        var reports = new List<Exception>();
        Action<Exception> route = reports.Add;
        // The event is static, so the handler must come off in the finally block, or reports from
        // other tests would reach this list.
        FunHelper.ExceptionHander += route;
        try
        {
            var tables = new TableDataMannager();
            Assert.Null(tables.GetTableRowDatas<GameLevelConfig>());

            // Sets a loader on the same object, whose earlier request failed for lack of one.
            tables.InitConfig(_ => File(("S", KeyValues(("a", Int(1)), ("a", Int(2))))));
            Assert.Null(tables.GetVertTableData("Book", "S"));
        }
        finally
        {
            FunHelper.ExceptionHander -= route;
        }

        Assert.Collection(
            reports,
            missingLoader => Assert.IsType<InvalidOperationException>(missingLoader),
            repeatedKey => Assert.Contains("Key a comes twice", repeatedKey.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_cut_anywhere_is_refused_or_reported_and_never_served_quietly()
    {
        var whole = File(
            ("Pairs", KeyValues(("coins", Int(7)), ("name", Text("Grüße")))),
            ("Rows", Rows("""[{"Level":1}]""")));

        // Tries every proper prefix except the empty one.
        for (var length = 1; length < whole.Length; length++)
        {
            var store = new MemoryTables(("Book", whole[..length]));
            // A cut may show as an exception or as a report, depending on where it falls; either
            // is enough. An exception from the first request skips the second.
            var failed = false;
            try
            {
                store.Tables.GetVertTableData("Book", "Pairs");
                store.Tables.GetTableRowDatas<GameLevelConfig>("Book", "Rows");
            }
            catch (Exception exception) when (exception is InvalidDataException or Newtonsoft.Json.JsonException)
            {
                failed = true;
            }

            Assert.True(
                failed || store.Reports.Count > 0, FormattableString.Invariant($"A cut at {length} went unnoticed."));
        }
    }

    [Fact]
    public void A_block_of_negative_length_reaches_the_caller_and_the_blocks_before_it_stay()
    {
        // Laid out by hand because File always writes true lengths. The header announces two
        // sheets, and -1 stands where the length of B belongs.
        using var file = new ByteWriter();
        file.Write((byte)2);
        file.Write("A");
        file.Write(Rows("[]"));
        file.Write("B");
        file.Write(-1);
        var store = new MemoryTables(("Book", file.ToBytes()));

        Assert.Throws<InvalidDataException>(() => store.Tables.GetTableRowDatas<GameLevelConfig>("Book", "B"));
        Assert.Empty(store.Tables.GetTableRowDatas<GameLevelConfig>("Book", "A")!);
        // A was stored before B failed, so the second request needs no load.
        Assert.Equal(["Book"], store.Loads);
    }

    [Fact]
    public void A_last_body_cut_short_keeps_its_bytes_and_is_reported()
    {
        var whole = File(("Pairs", KeyValues(("coins", Int(7)), ("more", Int(8)))));
        // The four bytes removed are the int 8 of the last entry; its key and kind stay, and
        // "coins" is whole.
        var store = new MemoryTables(("Book", whole[..^4]));

        var pairs = store.Tables.GetVertTableData("Book", "Pairs")!;

        Assert.Equal(7, pairs["coins"]);
        Assert.Null(pairs["more"]);
        // The short body and the value that cannot be read are reported separately.
        Assert.Equal(2, store.Reports.Count);
    }
}
