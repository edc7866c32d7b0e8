/*
 * Checks WorkbookReader on xlsx files that are built in memory from sheet names and rows. Cells
 * must come back as texts and rows at their original positions, and damaged files must raise an
 * InvalidDataException.
 */
using System.IO.Compression;
using static Spades.Tests.Support.Xlsx;

namespace Spades.Sheets.Tests.Workbooks;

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
        // The null cell reads as an empty text. Outer blanks are kept here; they are trimmed only
        // when a cell is converted.
        Assert.Equal(["", "2.5", "12", "-3", "1E+20", "  Spaß  "], sheets[1].Rows[0]);
    }

    [Fact]
    public void Rows_left_out_of_the_file_read_as_empty_rows_and_keep_the_numbering()
    {
        var workbook = Write(("Gaps", [Row("a"), Row(), Row(null, null), Row(null, "d")]));

        var rows = WorkbookReader.Read(new MemoryStream(workbook)).Single().Rows;

        Assert.Equal(["", "d"], rows[3]);
        // Assert.All also passes on a row without cells, so the two blank rows may have any width.
        Assert.All(rows.Skip(1).Take(2), row => Assert.All(row, cell => Assert.Equal("", cell)));
    }

    [Theory]
    [InlineData("text")]
    [InlineData("cut")]
    [InlineData("broken sheet")]
    public void A_file_that_is_no_readable_workbook_is_refused(string fault)
    {
        var workbook = Write(("Sheet", [Row("a", 1)]));
        // The faults lie at different depths: no archive at all, an archive without its second
        // half, and an intact archive with unfinished sheet XML.
        var bytes = fault switch
        {
            "text" => "not a workbook"u8.ToArray(),
            "cut" => workbook[..(workbook.Length / 2)],
            _ => BreakSheet(workbook),
        };

        Assert.Throws<InvalidDataException>(() => WorkbookReader.Read(new MemoryStream(bytes)));
    }

    private static byte[] BreakSheet(byte[] workbook)
    {
        using var file = new MemoryStream();
        // A MemoryStream made directly over the array could not grow, so the bytes are copied in.
        file.Write(workbook);
        // The archive writes its changes when disposed, so this block must end before ToArray;
        // leaveOpen keeps the stream usable.
        using (var zip = new ZipArchive(file, ZipArchiveMode.Update, leaveOpen: true))
        {
            using var sheet = zip.GetEntry("xl/worksheets/sheet1.xml")!.Open();
            // Without this, the rest of the longer old content would remain behind the new bytes.
            sheet.SetLength(0);
            sheet.Write("""
                <worksheet xmlns="http://schemas.openxmlformats.org/spreadsheetml/2006/main">
                <sheetData><row r="1"><c r="A1"><v>1
                """u8);
        }

        return file.ToArray();
    }
}
