using System.Xml;

namespace ExcelReader;

/// <summary>
/// Which worksheet is converted by which <c>table</c> description, in which shape and into which row class. Tables are
/// known by namespace and name; worksheets are assigned by workbook and sheet name, by sheet name alone, by workbook,
/// or by being named like a table.
/// </summary>
/// <remarks>Build one from a document that <see cref="MergeDocuments"/> made: it qualifies every table name.</remarks>
public partial class ExcelTablesConfig
{
    private const char NamespaceSeparator = '.';

    /// <exception cref="ExcelConfigException">The document names a table twice, or one that it lacks.</exception>
    public ExcelTablesConfig(XmlDocument xmlDoc)
    {
        XmlDoc = xmlDoc;
        ReadConfig(xmlDoc);
    }

    public XmlDocument XmlDoc { get; }

    /// <summary>Every table, by namespace and then by name.</summary>
    public Dictionary<string, Dictionary<string, XmlElement>> tableNameSpacesToTable { get; } = [];

    /// <summary>Every table by its bare name; the first of a name in the document wins.</summary>
    public Dictionary<string, XmlElement> tableNameToTable { get; } = [];

    /// <summary>
    /// By workbook, then sheet: the sheets listed under <c>excel</c>, and those of groups that name one.
    /// </summary>
    public Dictionary<string, Dictionary<string, XmlElement>> excelSheetNameToTable { get; } = [];

    /// <summary>The sheets of groups that name no workbook.</summary>
    public Dictionary<string, XmlElement> sheetNameToTable { get; } = [];

    /// <summary>The table that converts the unlisted sheets of a workbook.</summary>
    public Dictionary<string, XmlElement> excelNameToTable { get; } = [];

    /// <summary>Builds the five maps anew.</summary>
    /// <exception cref="ExcelConfigException">On the first fault found.</exception>
    public void ReadConfig(XmlDocument xmlDoc)
    {
        tableNameSpacesToTable.Clear();
        tableNameToTable.Clear();
        excelSheetNameToTable.Clear();
        sheetNameToTable.Clear();
        excelNameToTable.Clear();

        ReadTables(xmlDoc);
        ReadTableGroups(xmlDoc);
        ReadWorkbooks(xmlDoc);
    }

    /// <summary>The table that converts a worksheet, or null.</summary>
    public XmlElement? SheetNameToTable(string excelName, string sheetName)
    {
        if (excelSheetNameToTable.TryGetValue(excelName, out var sheets)
            && sheets.TryGetValue(sheetName, out var table))
        {
            return table;
        }

        return sheetNameToTable.GetValueOrDefault(sheetName)
            ?? excelNameToTable.GetValueOrDefault(excelName)
            ?? tableNameToTable.GetValueOrDefault(sheetName);
    }

    /// <summary>The table of a qualified name, split at its last dot; null also for a name without a dot.</summary>
    public XmlElement? TableNameToTableNode(string? name)
    {
        var split = name?.LastIndexOf(NamespaceSeparator) ?? -1;
        if (split < 0)
            return null;

        return tableNameSpacesToTable.TryGetValue(name![..split], out var tables)
            ? tables.GetValueOrDefault(name[(split + 1)..])
            : null;
    }

    /// <summary>
    /// As <see cref="TableNameToTableNode"/>, reading a name without a dot in <paramref name="baseNp"/>.
    /// </summary>
    public XmlElement? TypeNameToTable(string typeName, string baseNp) =>
        TableNameToTableNode(Qualify(typeName, baseNp));

    /// <exception cref="ExcelConfigException">The workbook already lists the sheet.</exception>
    public void AddExcelSheetNameToNode(string excel, string sheet, XmlElement table)
    {
        if (!excelSheetNameToTable.TryGetValue(excel, out var sheets))
            excelSheetNameToTable[excel] = sheets = [];
        if (!sheets.TryAdd(sheet, table))
            throw new ExcelConfigException(excel + " alery has table " + sheet);
    }

    /// <summary>The row class of a table, named as written or as the generator names it.</summary>
    /// <exception cref="ExcelConfigException">No loaded assembly defines it.</exception>
    public static Type TableNodeToType(XmlElement node)
    {
        var nameSpace = GetNodeNameSpace(node) + NamespaceSeparator;
        var name = node.GetAttribute("name");

        // The generator upper-cases a class's first letter, so a table named "gameLevel" has the class GameLevel.
        return ExcelTools.GetType(nameSpace + name)
            ?? (name.Length > 0 ? ExcelTools.GetType(nameSpace + CsCodeBuild.GenerateClassName(name)) : null)
            ?? throw new ExcelConfigException("TableNodeToType error: " + nameSpace + name + " class not find!");
    }

    /// <exception cref="ExcelConfigException">No loaded assembly defines the type.</exception>
    public static Type TypeNameToType(string typeName, string baseNp)
    {
        var fullName = Qualify(typeName, baseNp);
        return ExcelTools.GetType(fullName)
            ?? throw new ExcelConfigException("TypeNameToType error: " + fullName + " class not find!");
    }

    public static string GetNodeNameSpace(XmlElement node) => node.GetAttribute("namespace");

    /// <summary>A name with a dot as it is, any other in the namespace given.</summary>
    public static string Qualify(string name, string nameSpace) =>
        name.Contains(NamespaceSeparator) ? name : nameSpace + NamespaceSeparator + name;

    private void ReadTables(XmlDocument xmlDoc)
    {
        foreach (var table in xmlDoc.GetElementsByTagName("table").OfType<XmlElement>())
        {
            if (!table.HasAttribute("name"))
                throw new ExcelConfigException(table.InnerText + " has table no name attribute!");
            if (!table.HasAttribute("namespace"))
                throw new ExcelConfigException(table.InnerText + " has table no namespace attribute!");

            var nameSpace = GetNodeNameSpace(table);
            var name = table.GetAttribute("name");
            if (!tableNameSpacesToTable.TryGetValue(nameSpace, out var tables))
                tableNameSpacesToTable[nameSpace] = tables = [];
            if (!tables.TryAdd(name, table))
                throw new ExcelConfigException(nameSpace + " alery has table " + name);

            tableNameToTable.TryAdd(name, table);
        }
    }

    private void ReadTableGroups(XmlDocument xmlDoc)
    {
        foreach (var group in xmlDoc.GetElementsByTagName("tableGroup").OfType<XmlElement>())
        {
            if (!group.HasAttribute("table"))
                throw new ExcelConfigException(group.InnerText + " has TableGroup no table attribute!");

            var tableName = group.GetAttribute("table");
            var table = TableNameToTableNode(tableName)
                ?? throw new ExcelConfigException(group.InnerText + "  don't find TableGroup " + tableName + "!");

            foreach (var sheet in NamedSheets(group))
            {
                var sheetName = sheet.GetAttribute("name");
                if (sheet.HasAttribute("excel"))
                {
                    var excel = sheet.GetAttribute("excel");
                    if (excel.Length == 0)
                    {
                        throw new ExcelConfigException(
                            sheet.InnerText + " groupField has excel attr but value is empty!");
                    }

                    AddExcelSheetNameToNode(excel, sheetName, table);
                }
                else if (!sheetNameToTable.TryAdd(sheetName, table))
                {
                    throw new ExcelConfigException(group.InnerText + "  sheetNameToTable alery has " + sheetName + "!");
                }
            }
        }
    }

    private void ReadWorkbooks(XmlDocument xmlDoc)
    {
        foreach (var excel in xmlDoc.GetElementsByTagName("excel").OfType<XmlElement>())
        {
            if (!excel.HasAttribute("name"))
                throw new ExcelConfigException(excel.InnerText + " has excelNode no name attribute!");

            var excelName = excel.GetAttribute("name");
            if (excel.HasAttribute("table"))
            {
                var tableName = excel.GetAttribute("table");
                excelNameToTable[excelName] = TableNameToTableNode(tableName)
                    ?? throw new ExcelConfigException(excel.InnerText + " excel don't find table " + tableName + "!");
            }

            if (!excelSheetNameToTable.TryGetValue(excelName, out var sheets))
                excelSheetNameToTable[excelName] = sheets = [];

            foreach (var sheet in NamedSheets(excel))
            {
                if (!sheet.HasAttribute("table"))
                    throw new ExcelConfigException(sheet.InnerText + " has excelNode sheet no table attribute!");

                var tableName = sheet.GetAttribute("table");
                var table = TableNameToTableNode(tableName)
                    ?? throw new ExcelConfigException(
                        sheet.InnerText + " excel sheet don't find table " + tableName + "!");
                var sheetName = sheet.GetAttribute("name");
                if (!sheets.TryAdd(sheetName, table))
                    throw new ExcelConfigException(excelName + " alery has table " + sheetName);
            }
        }
    }

    // Sheets without a name, or with an empty one, are passed over.
    private static IEnumerable<XmlElement> NamedSheets(XmlElement parent) =>
        parent.ChildNodes.OfType<XmlElement>()
            .Where(child => child.Name == "sheet" && child.GetAttribute("name").Length > 0);
}
