using System.Xml;

namespace ExcelReader;

public partial class ExcelTools
{
    private const string DefaultEndFlag = "/e";

    /// <summary>
    /// The columns one value of a type takes: 1 for a base type; for a table, the sum over its fields of their type's
    /// columns times their count (1 without one); 0 for any other type.
    /// </summary>
    /// <exception cref="ExcelConfigException">The table has an open-ended field, so it has no fixed width.</exception>
    public int GetTypeFieldCount(string type, XmlElement tableNode) => GetTypeFieldCount(type, tableNode, []);

    /// <summary>
    /// The column after the last cell with a value from <paramref name="nowColumnIndex"/> on, stopping at the field's
    /// end flag (default "/e", compared with the cell's trimmed lower-case text); <paramref name="nowColumnIndex"/>
    /// itself when there is none.
    /// </summary>
    public static int GetRowRealFieldCount(IReadOnlyList<string> row, XmlElement field, int nowColumnIndex)
    {
        var endFlag = field.HasAttribute("endFlag") ? field.GetAttribute("endFlag") : DefaultEndFlag;
        var end = nowColumnIndex;
        for (var column = nowColumnIndex; column < row.Count; column++)
        {
            var text = row.Cell(column).Trim();
            if (text.ToLowerInvariant() == endFlag)
                break;
            if (text.Length > 0)
                end = column + 1;
        }

        return end;
    }

    /// <summary>How many whole elements of <paramref name="typeFieldCount"/> columns fit between two columns.</summary>
    public static int GetArrayTypeRealLength(int typeFieldCount, int startIndex, int excelFieldCount) =>
        typeFieldCount <= 0 ? 0 : Math.Max(0, excelFieldCount - startIndex) / typeFieldCount;

    private int GetTypeFieldCount(string type, XmlElement tableNode, Stack<XmlElement> enclosing)
    {
        if (StringHelper.IsBaseType(type))
            return 1;

        var nested = TableConfigs?.TypeNameToTable(type, ExcelTablesConfig.GetNodeNameSpace(tableNode));
        if (nested is null)
            return 0;
        if (enclosing.Contains(nested))
            throw new ExcelConfigException(TableName(nested) + " holds a record of itself!");

        enclosing.Push(nested);
        var width = 0;
        foreach (var field in FieldElements(nested))
        {
            var count = field.HasAttribute("count") ? ParseInteger(field, "count") : 1;
            if (count < 0)
            {
                throw new ExcelConfigException(
                    "field:" + field.GetAttribute("name") + " of " + TableName(nested) + " runs to its end flag, so " +
                    TableName(nested) + " cannot be the element of an open-ended field!");
            }

            width += count * GetTypeFieldCount(field.GetAttribute("type"), nested, enclosing);
        }

        enclosing.Pop();
        return width;
    }
}
