using System.Globalization;
using System.Reflection;
using System.Xml;

namespace ExcelReader;

public partial class ExcelTools
{
    private const BindingFlags PublicField = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>One row record per row from row 1 on, in row order, each read from column 0.</summary>
    /// <exception cref="ExcelReadException">A cell cannot be read; it names the row and column.</exception>
    /// <exception cref="ExcelConfigException">The table does not fit its row class.</exception>
    public List<object> ChangeHoriTable(Worksheet dataTable, XmlElement tabelNode)
    {
        var rowCount = dataTable.RowCount;
        var records = new List<object>();
        for (var rowIndex = 1; rowIndex < rowCount; rowIndex++)
        {
            try
            {
                var column = 0;
                if (ReadRowData(tabelNode, dataTable.Rows[rowIndex], ref column) is { } record)
                    records.Add(record);
            }
            catch (ExcelReadException exception)
            {
                Enrich(exception, dataTable, rowIndex, rowCount);
                throw;
            }
        }

        return records;
    }

    /// <summary>
    /// A record of the table's row class, its fields read in the table's order from <paramref name="nowColumnIndex"/>
    /// on, which ends past the last cell read. Null when a field's value is absent.
    /// </summary>
    public object? ReadRowData(XmlElement tableNode, IReadOnlyList<string> row, ref int nowColumnIndex) =>
        ReadRowData(tableNode, row, ref nowColumnIndex, []);

    private object? ReadRowData(
        XmlElement tableNode, IReadOnlyList<string> row, ref int nowColumnIndex, Stack<XmlElement> enclosing)
    {
        if (tableNode.HasAttribute("fieldCount"))
            _ = ParseInteger(tableNode, "fieldCount");

        // A record that holds itself would need endless columns.
        if (enclosing.Contains(tableNode))
            throw new ExcelConfigException(TableName(tableNode) + " holds a record of itself!");

        var rowType = ExcelTablesConfig.TableNodeToType(tableNode);
        var record = Activator.CreateInstance(rowType)!;
        enclosing.Push(tableNode);
        try
        {
            foreach (var fieldNode in FieldElements(tableNode))
            {
                var start = nowColumnIndex;
                var field = FindField(rowType, fieldNode, start);
                var value = ReadFieldData(fieldNode, field.FieldType, tableNode, row, ref nowColumnIndex, enclosing);
                if (value is null)
                    return null;
                SetField(record, field, value, fieldNode, start);
            }
        }
        finally
        {
            enclosing.Pop();
        }

        return record;
    }

    private static void SetField(object record, FieldInfo field, object value, XmlElement fieldNode, int column)
    {
        try
        {
            field.SetValue(record, value);
        }
        catch (ArgumentException)
        {
            var owner = field.DeclaringType?.FullName;
            throw ExcelReadException.Get(
                column, "", "field:" + field.Name + " of " + owner + " is no " + fieldNode.GetAttribute("type") + "!");
        }
    }

    /// <summary>
    /// The value of one field: one value when it has no "count" or a count of 1, an array of exactly "count" values
    /// when that is 0 or more, and an array that runs up to the end flag when it is negative.
    /// </summary>
    private object? ReadFieldData(
        XmlElement fieldNode,
        Type fieldType,
        XmlElement tableNode,
        IReadOnlyList<string> row,
        ref int nowColumnIndex,
        Stack<XmlElement> enclosing)
    {
        var type = fieldNode.GetAttribute("type");
        var count = fieldNode.HasAttribute("count") ? ParseInteger(fieldNode, "count") : 1;
        if (count == 1)
            return ReadSingleFieldData(type, fieldType, tableNode, row, ref nowColumnIndex, enclosing);

        if (!fieldType.IsArray)
        {
            throw ExcelReadException.Get(
                nowColumnIndex,
                "",
                "field:" + fieldNode.GetAttribute("name") + " is no array but has count " + count + "!");
        }

        var elementType = fieldType.GetElementType()!;
        if (count < 0)
            count = ReadUnKownLengthFieldData(fieldNode, tableNode, row, nowColumnIndex);

        var values = Array.CreateInstance(elementType, count);
        for (var i = 0; i < count; i++)
        {
            var value = ReadSingleFieldData(type, elementType, tableNode, row, ref nowColumnIndex, enclosing);
            if (value is null)
                return null;
            values.SetValue(value, i);
        }

        return values;
    }

    /// <summary>
    /// The number of elements of an open-ended field at <paramref name="nowColumnIndex"/>: as many whole elements as
    /// fit up to the last cell with a value before the end flag, or before the row's end.
    /// </summary>
    private int ReadUnKownLengthFieldData(
        XmlElement fieldNode, XmlElement tableNode, IReadOnlyList<string> row, int nowColumnIndex)
    {
        var width = GetTypeFieldCount(fieldNode.GetAttribute("type"), tableNode);
        if (width == 0)
        {
            throw new ExcelConfigException(
                "field:" + fieldNode.GetAttribute("name") + " of " + TableName(tableNode) + " runs to its end flag, " +
                "but its type has no columns!");
        }

        return GetArrayTypeRealLength(width, nowColumnIndex, GetRowRealFieldCount(row, fieldNode, nowColumnIndex));
    }

    /// <summary>One value at the current column: a cell of a base type, or a record over the next cells.</summary>
    /// <exception cref="ExcelReadException">The type is neither a base type nor a table.</exception>
    private object? ReadSingleFieldData(
        string type,
        Type targetType,
        XmlElement tableNode,
        IReadOnlyList<string> row,
        ref int nowColumnIndex,
        Stack<XmlElement> enclosing)
    {
        if (StringHelper.IsBaseType(type))
        {
            var value = ReadBaseTypeData(type, targetType, row.Cell(nowColumnIndex).Trim(), nowColumnIndex);
            nowColumnIndex++;
            return value;
        }

        var nested = TableConfigs?.TypeNameToTable(type, ExcelTablesConfig.GetNodeNameSpace(tableNode))
            ?? throw ExcelReadException.Get(nowColumnIndex, "", "type:" + type + " is not define!");
        return ReadRowData(nested, row, ref nowColumnIndex, enclosing);
    }

    /// <summary>
    /// The value of a cell of a base type; "enum" gives the member of <paramref name="classType"/> of that name, or its
    /// default for an empty cell.
    /// </summary>
    /// <exception cref="ExcelReadException">
    /// The text is no such value, or tables hold no values of the type.
    /// </exception>
    public static object ReadBaseTypeData(string type, Type classType, string nvalue, int index)
    {
        if (type != "enum")
            return CellValue.Parse(type, nvalue, index);

        if (!classType.IsEnum)
            throw ExcelReadException.Get(index, nvalue, "type:" + classType.FullName + " is no enum!");

        // An empty cell is the enumeration's default, as an empty number cell is 0.
        if (nvalue.Length == 0)
            return Activator.CreateInstance(classType)!;

        // By name only: a number or a list of names would pass a plain enumeration parse.
        return Enum.GetNames(classType).Contains(nvalue, StringComparer.Ordinal)
            ? Enum.Parse(classType, nvalue)
            : throw ExcelReadException.Get(index, nvalue, "to enum " + classType.Name);
    }

    private static FieldInfo FindField(Type rowType, XmlElement fieldNode, int column)
    {
        var name = fieldNode.GetAttribute("name");
        return rowType.GetField(name, PublicField)
            ?? throw ExcelReadException.Get(
                column, "", "field:" + name + " is no public field of " + rowType.FullName + "!");
    }

    // Comments are dropped when a configuration is loaded; anything else that is no element is a mistake.
    private static IEnumerable<XmlElement> FieldElements(XmlElement tableNode)
    {
        foreach (XmlNode child in tableNode.ChildNodes)
        {
            yield return child as XmlElement
                ?? throw new ExcelConfigException(
                    TableName(tableNode) + " holds " + child.OuterXml + ", which is no field!");
        }
    }

    private static int ParseInteger(XmlElement element, string attribute)
    {
        var text = element.GetAttribute(attribute);
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new ExcelConfigException(
                element.Name + " " + element.GetAttribute("name") + " has " + attribute + " \"" + text +
                "\", which is no integer!");
    }

    private static string TableName(XmlElement tableNode) =>
        ExcelTablesConfig.GetNodeNameSpace(tableNode) + "." + tableNode.GetAttribute("name");
}
