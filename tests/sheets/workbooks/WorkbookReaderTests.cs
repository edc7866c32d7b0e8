using static Spades.Sheets.Tests.Xlsx;

namespace Spades.Sheets.Tests;

public class WorkbookReaderTests
{
    [Fact]
    public void A_workbook_gives_its_sheets_in_order_with_the_cells_as_texts()
    {
        var workbook = Write(
            ("First", [Row("key", "type", "value"), Row("coins", "long", "9007199254740993"), Row("ok", "bool", true)]),
            ("Zweite Größe", [Row(null, 2.5, 12, -3, 1e20, "  Spaß  ")]));

        var sheets = WorkbookReader.Read(new MemoryStream(workbook));

        Assert.Equal(["First", "Zweite Größe"], sheets.Select(sheet => sheet.Name));
        Assert.Equal(["coins", "long", "9007199254740993"], sheets[0].Rows[1]);
        Assert.Equal("TRUE", sheets[0].Rows[2][2]);
        Assert.Equal(["", "2.5", "12", "-3", "1E+20", "  Spaß  "], sheets[1].Rows[0]);
    }

    [Fact]
    public void A_file_that_is_no_workbook_is_refused() =>
        Assert.Throws<InvalidDataException>(() => WorkbookReader.Read(new MemoryStream("not a workbook"u8.ToArray())));
}
