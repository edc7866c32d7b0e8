using System.Xml;

namespace Spades.Sheets.Tests;

/// <summary>Configurations from XML texts, merged as the command merges its files.</summary>
public static class Configs
{
    public static ExcelTablesConfig Of(params string[] files) =>
        new(ExcelTablesConfig.MergeDocuments(files.Select(Document)));

    public static XmlDocument Document(string xml)
    {
        var document = new XmlDocument();
        document.LoadXml(xml);
        return document;
    }

    /// <summary>A worksheet of rows of texts, the header first.</summary>
    public static Worksheet Sheet(string name, params string[][] rows) => new(name, rows);
}
