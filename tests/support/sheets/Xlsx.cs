/*
 * Builds a minimal workbook in memory, one ZIP entry per XML part, and returns its bytes. Write
 * fixes the order of the parts: content types, relationships and the workbook first, then the
 * sheets, then the shared strings. The sheets and the string table share one list, which WriteCell
 * fills and WriteStrings writes out, so the table has to come after the last sheet. Sheet paths
 * and relationship ids are derived from the position of a sheet in the arguments, and the parts
 * that name a sheet must agree on them.
 */
using System.Globalization;
using System.IO.Compression;
using System.Xml;

namespace Spades.Tests.Support;

/// <summary>
/// Writes a real .xlsx workbook: the ZIP of XML parts that a spreadsheet program saves. Texts go to the shared
/// string table, numbers and booleans into the cells, and a null leaves the cell out.
/// </summary>
public static class Xlsx
{
    private const string Main = "http://schemas.openxmlformats.org/spreadsheetml/2006/main";
    private const string Relationships = "http://schemas.openxmlformats.org/package/2006/relationships";
    private const string DocumentRelationships = "http://schemas.openxmlformats.org/officeDocument/2006/relationships";
    private const string ContentTypes = "http://schemas.openxmlformats.org/package/2006/content-types";
    private const string OfficeType = "application/vnd.openxmlformats-officedocument.spreadsheetml.";

    /// <summary>
    /// Sheet names are written as given, with no check for length, forbidden characters or
    /// duplicates. No sheets at all still gives a ZIP with an empty sheet list and an empty string
    /// table.
    /// </summary>
    public static byte[] Write(params (string Name, object?[][] Rows)[] sheets)
    {
        var strings = new List<string>();
        using var file = new MemoryStream();
        // The archive writes its central directory when disposed, so this block must end before
        // the bytes are taken; leaveOpen keeps the stream usable after that.
        using (var zip = new ZipArchive(file, ZipArchiveMode.Create, leaveOpen: true))
        {
            Part(zip, "[Content_Types].xml", xml => WriteContentTypes(xml, sheets.Length));
            Part(zip, "_rels/.rels", xml => WriteRelationships(xml, [("officeDocument", "xl/workbook.xml")]));
            Part(zip, "xl/workbook.xml", xml => WriteWorkbook(xml, sheets));
            // The worksheets come first so that sheet i gets the id rId(i+1), which WriteWorkbook
            // refers to. With two sheets the ids are rId1 and rId2, and the shared strings get
            // rId3. Putting another target in front would shift the ids and point the sheets at
            // the wrong parts.
            Part(zip, "xl/_rels/workbook.xml.rels", xml => WriteRelationships(
                xml,
                [
                    .. sheets.Select((_, i) => ("worksheet", SheetPath(i))),
                    ("sharedStrings", "sharedStrings.xml"),
                ]));
            for (var i = 0; i < sheets.Length; i++)
            {
                // Taken out of the array here so that the lambda does not capture the loop
                // variable.
                var rows = sheets[i].Rows;
                Part(zip, "xl/" + SheetPath(i), xml => WriteSheet(xml, rows, strings));
            }

            Part(zip, "xl/sharedStrings.xml", xml => WriteStrings(xml, strings));
        }

        return file.ToArray();
    }

    /// <summary>A row of cells, as the arguments read.</summary>
    public static object?[] Row(params object?[] cells) => cells;

    /// <summary>
    /// Zero-based column to letters, where the letters count from A without a zero digit, hence the
    /// minus one. Column 25 is Z; 26 gives ColumnName(0) and A, so AA; 701 gives ColumnName(25) and
    /// Z, so ZZ; 702 gives ColumnName(26) and A, so AAA. A negative column is not handled.
    /// </summary>
    public static string ColumnName(int column) =>
        column < 26 ? ((char)('A' + column)).ToString() : ColumnName((column / 26) - 1) + (char)('A' + (column % 26));

    private static string SheetPath(int index) => FormattableString.Invariant($"worksheets/sheet{index + 1}.xml");

    /// <summary>
    /// Writes one part from start to end. The archive allows a single open entry in create mode, so
    /// the entry must be closed before the next part begins; the XML writer is disposed before the
    /// stream and so flushes into it.
    /// </summary>
    private static void Part(ZipArchive zip, string path, Action<XmlWriter> write)
    {
        using var stream = zip.CreateEntry(path).Open();
        // UTF8Encoding(false) leaves out the byte order mark.
        var settings = new XmlWriterSettings { Encoding = new System.Text.UTF8Encoding(false) };
        using var xml = XmlWriter.Create(stream, settings);
        xml.WriteStartDocument(standalone: true);
        write(xml);
        xml.WriteEndDocument();
    }

    private static void WriteContentTypes(XmlWriter xml, int sheetCount)
    {
        xml.WriteStartElement("Types", ContentTypes);
        Default(xml, "rels", "application/vnd.openxmlformats-package.relationships+xml");
        Default(xml, "xml", "application/xml");
        Override(xml, "/xl/workbook.xml", OfficeType + "sheet.main+xml");
        for (var i = 0; i < sheetCount; i++)
            Override(xml, "/xl/" + SheetPath(i), OfficeType + "worksheet+xml");
        Override(xml, "/xl/sharedStrings.xml", OfficeType + "sharedStrings+xml");
        xml.WriteEndElement();
    }

    private static void Default(XmlWriter xml, string extension, string type)
    {
        xml.WriteStartElement("Default", ContentTypes);
        xml.WriteAttributeString("Extension", extension);
        xml.WriteAttributeString("ContentType", type);
        xml.WriteEndElement();
    }

    private static void Override(XmlWriter xml, string part, string type)
    {
        xml.WriteStartElement("Override", ContentTypes);
        xml.WriteAttributeString("PartName", part);
        xml.WriteAttributeString("ContentType", type);
        xml.WriteEndElement();
    }

    private static void WriteRelationships(XmlWriter xml, (string Type, string Target)[] targets)
    {
        xml.WriteStartElement("Relationships", Relationships);
        for (var i = 0; i < targets.Length; i++)
        {
            xml.WriteStartElement("Relationship", Relationships);
            xml.WriteAttributeString("Id", FormattableString.Invariant($"rId{i + 1}"));
            xml.WriteAttributeString("Type", DocumentRelationships + "/" + targets[i].Type);
            xml.WriteAttributeString("Target", targets[i].Target);
            xml.WriteEndElement();
        }

        xml.WriteEndElement();
    }

    private static void WriteWorkbook(XmlWriter xml, (string Name, object?[][] Rows)[] sheets)
    {
        xml.WriteStartElement("workbook", Main);
        // Declares the prefix r on the root, so that the id attribute of the sheets is written as
        // r:id.
        xml.WriteAttributeString("xmlns", "r", null, DocumentRelationships);
        xml.WriteStartElement("sheets", Main);
        for (var i = 0; i < sheets.Length; i++)
        {
            xml.WriteStartElement("sheet", Main);
            xml.WriteAttributeString("name", sheets[i].Name);
            xml.WriteAttributeString("sheetId", (i + 1).ToString(CultureInfo.InvariantCulture));
            xml.WriteAttributeString("id", DocumentRelationships, FormattableString.Invariant($"rId{i + 1}"));
            xml.WriteEndElement();
        }

        xml.WriteEndElement();
        xml.WriteEndElement();
    }

    private static void WriteSheet(XmlWriter xml, object?[][] rows, List<string> strings)
    {
        xml.WriteStartElement("worksheet", Main);
        xml.WriteStartElement("sheetData", Main);
        // An empty array counts as a row without cells, since All is true for it. A row left out
        // still uses up its number: after rows 1 and 2, with 2 empty, the next one is written as
        // 3.
        for (var r = 0; r < rows.Length; r++)
        {
            // As a spreadsheet program does, leave out rows without cells.
            if (rows[r].All(cell => cell is null))
                continue;

            xml.WriteStartElement("row", Main);
            xml.WriteAttributeString("r", (r + 1).ToString(CultureInfo.InvariantCulture));
            for (var c = 0; c < rows[r].Length; c++)
            {
                // The reference is built from the position in the array, so a null leaves a gap
                // and does not move the cells after it: the third cell of the second row is C2 in
                // either case.
                if (rows[r][c] is { } value)
                    WriteCell(xml, ColumnName(c) + (r + 1).ToString(CultureInfo.InvariantCulture), value, strings);
            }

            xml.WriteEndElement();
        }

        xml.WriteEndElement();
        xml.WriteEndElement();
    }

    private static void WriteCell(XmlWriter xml, string reference, object value, List<string> strings)
    {
        xml.WriteStartElement("c", Main);
        xml.WriteAttributeString("r", reference);
        switch (value)
        {
            case string text:
                xml.WriteAttributeString("t", "s");
                // The cell holds the index its text is about to get, so the count must be read
                // before the text is added: the first text gets 0, the next 1. The index runs on
                // across sheets.
                xml.WriteElementString("v", Main, strings.Count.ToString(CultureInfo.InvariantCulture));
                strings.Add(text);
                break;
            case bool flag:
                xml.WriteAttributeString("t", "b");
                xml.WriteElementString("v", Main, flag ? "1" : "0");
                break;
            default:
                // Other values must convert to double, or Convert throws, as it does for a
                // DateTime. Integers beyond 2^53 can lose their last digits. "R" writes digits
                // that read back as the same double.
                var number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
                xml.WriteElementString("v", Main, number.ToString("R", CultureInfo.InvariantCulture));
                break;
        }

        xml.WriteEndElement();
    }

    private static void WriteStrings(XmlWriter xml, List<string> strings)
    {
        xml.WriteStartElement("sst", Main);
        // A text is added for each text cell without looking for an equal one, so both counts are
        // the length of the list.
        xml.WriteAttributeString("count", strings.Count.ToString(CultureInfo.InvariantCulture));
        xml.WriteAttributeString("uniqueCount", strings.Count.ToString(CultureInfo.InvariantCulture));
        foreach (var text in strings)
        {
            xml.WriteStartElement("si", Main);
            xml.WriteStartElement("t", Main);
            // Without xml:space a reader may drop the spaces at the start and end of a text.
            xml.WriteAttributeString("xml", "space", null, "preserve");
            xml.WriteString(text);
            xml.WriteEndElement();
            xml.WriteEndElement();
        }

        xml.WriteEndElement();
    }
}
