using System.Globalization;
using System.Text;
using System.Xml;

namespace ExcelReader;

/// <summary>
/// Writes the source text of the row classes: one class per row-sheet table, with one public field per field element,
/// in the configuration's order.
/// </summary>
public class CodeGenerate
{
    private const string Header = " //<<< ---  由工具自动生成，请勿修改 --->>> \r\n using System;\r\n using System.Collections;\r\n";

    private readonly List<XmlElement> allTables;

    public CodeGenerate(List<XmlElement> allTables) => this.allTables = allTables;

    /// <summary>Takes every <c>table</c> element of a configuration file, in document order.</summary>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    public CodeGenerate(string config)
    {
        if (!File.Exists(config))
            throw new FileNotFoundException("CodeGenerate config not find! " + config, config);

        var document = new XmlDocument();
        using (var reader = XmlReader.Create(config, new XmlReaderSettings { IgnoreComments = true }))
            document.Load(reader);
        allTables = [.. document.GetElementsByTagName("table").OfType<XmlElement>()];
    }

    /// <summary>
    /// The header, then the class of every table that gets one, wrapped in <paramref name="nameSpace"/> unless that is
    /// empty. Key/value tables get none; a row table gets one unless its "isBuildCode" reads false.
    /// </summary>
    /// <exception cref="FormatException">An "isBuildCode" is no boolean word, or a "count" no integer.</exception>
    public string GrenerateReadCode(string? nameSpace)
    {
        var body = new StringBuilder();
        foreach (var table in allTables.Where(GetsClass))
            body.Append(StartGenerateCode(table));

        var text = new StringBuilder(Header);
        if (string.IsNullOrEmpty(nameSpace))
            text.Append(body).Append(Environment.NewLine);
        else
            text.Append("namespace ").Append(nameSpace).Append(" {\r\n").Append(body).Append("\r\n}").Append(Environment.NewLine);
        return text.ToString();
    }

    /// <summary>The class of one table; "" for no table.</summary>
    /// <exception cref="FormatException">A "count" is no integer.</exception>
    public string StartGenerateCode(XmlElement? tableNode)
    {
        if (tableNode is null)
            return "";

        var build = new CsCodeBuild(tableNode.GetAttribute("name"));
        foreach (var field in tableNode.ChildNodes.OfType<XmlElement>())
            build.AddCodeFild(DescribeField(field));
        return build.GenerCodeContent();
    }

    private static bool GetsClass(XmlElement table)
    {
        if (!table.HasAttribute("direction"))
            return true;
        if (table.GetAttribute("direction").Trim() == "vert")
            return false;

        // A row table that does not say gets its class, as one without a direction does.
        return !table.HasAttribute("isBuildCode") || bool.Parse(table.GetAttribute("isBuildCode").Trim());
    }

    private static CodeFild DescribeField(XmlElement field)
    {
        var type = field.GetAttribute("type");
        if (type == "enum")
            type = field.GetAttribute("enumName");

        var count = field.HasAttribute("count")
            ? int.Parse(field.GetAttribute("count"), NumberStyles.Integer, CultureInfo.InvariantCulture)
            : 1;
        return new CodeFild
        {
            name = field.GetAttribute("name"),
            type = type.Replace('+', '.'),
            descript = field.GetAttribute("descript"),
            isArray = count != 1,
        };
    }
}
