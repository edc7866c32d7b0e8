using System.Xml;

namespace ExcelReader;

public partial class ExcelTablesConfig
{
    private const string RootName = "tables";

    /// <summary>Reads the files that exist and merges them; each missing one is logged and left out.</summary>
    /// <exception cref="ExcelConfigException">
    /// A file is no well-formed XML, has no namespace, or has an element that lacks its table.
    /// </exception>
    public static XmlDocument MergeFromFile(IEnumerable<string> paths)
    {
        var documents = new List<XmlDocument>();
        foreach (var path in paths)
        {
            if (File.Exists(path))
                documents.Add(Load(path));
            else
                ExcelTools.Log(path + " not find!");
        }

        return MergeDocuments(documents);
    }

    /// <summary>
    /// One document holding the <c>table</c>, then <c>tableGroup</c>, then <c>excel</c> elements of each source in
    /// turn, with every table put in its file's namespace and every table reference qualified by it.
    /// </summary>
    /// <remarks>The sources are changed in place by <see cref="SetTableNamespace(XmlDocument)"/>.</remarks>
    public static XmlDocument MergeDocuments(IEnumerable<XmlDocument> documents)
    {
        var merged = new XmlDocument();
        merged.AppendChild(merged.CreateXmlDeclaration("1.0", "utf-8", "yes"));
        var root = merged.AppendChild(merged.CreateElement(RootName))!;

        foreach (var document in documents)
        {
            SetTableNamespace(document);
            foreach (var kind in (string[])["table", "tableGroup", "excel"])
            {
                foreach (var element in document.GetElementsByTagName(kind).OfType<XmlElement>().ToList())
                    root.AppendChild(merged.ImportNode(element, deep: true));
            }
        }

        return merged;
    }

    /// <summary>Puts every table of a document in the namespace that its <c>namespace</c> element names.</summary>
    /// <exception cref="ExcelConfigException">There is no such element, or a group or sheet names no table.</exception>
    public static void SetTableNamespace(XmlDocument xmlDoc)
    {
        var nameSpace = DeclaredNamespace(xmlDoc)
            ?? throw new ExcelConfigException("MergeDocuments Error! No ReadCodeNamespace in \r\n " + xmlDoc.OuterXml);

        foreach (var table in xmlDoc.GetElementsByTagName("table").OfType<XmlElement>())
            table.SetAttribute("namespace", nameSpace);
        foreach (var group in xmlDoc.GetElementsByTagName("tableGroup").OfType<XmlElement>())
            SetTableNamespace(group, nameSpace, necessary: true);
        foreach (var excel in xmlDoc.GetElementsByTagName("excel").OfType<XmlElement>())
        {
            SetTableNamespace(excel, nameSpace, necessary: false);
            foreach (var sheet in excel.ChildNodes.OfType<XmlElement>())
                SetTableNamespace(sheet, nameSpace, necessary: true);
        }
    }

    /// <summary>
    /// Qualifies an element's "table" attribute by <paramref name="tableNameSpaces"/> when it has no dot.
    /// </summary>
    /// <exception cref="ExcelConfigException">The attribute is <paramref name="necessary"/> and missing.</exception>
    public static void SetTableNamespace(XmlElement node, string tableNameSpaces, bool necessary)
    {
        if (!node.HasAttribute("table"))
        {
            if (necessary)
                throw new ExcelConfigException(node.InnerText + " has no table attribute!");
            return;
        }

        node.SetAttribute("table", Qualify(node.GetAttribute("table"), tableNameSpaces));
    }

    /// <summary>The trimmed value of the document's top-level <c>namespace</c> element; null without one.</summary>
    internal static string? DeclaredNamespace(XmlDocument document) => document.DocumentElement?.ChildNodes
        .OfType<XmlElement>()
        .FirstOrDefault(child => child.Name == "namespace")
        ?.GetAttribute("value").Trim();

    // Comments are notes for the authors; keeping them out of the document keeps them out of every table.
    /// <exception cref="ExcelConfigException">The file is no well-formed XML.</exception>
    internal static XmlDocument Load(string path)
    {
        var settings = new XmlReaderSettings { IgnoreComments = true, DtdProcessing = DtdProcessing.Prohibit };
        try
        {
            using var reader = XmlReader.Create(path, settings);
            var document = new XmlDocument();
            document.Load(reader);
            return document;
        }
        catch (XmlException exception)
        {
            throw new ExcelConfigException(path + ": " + exception.Message, exception);
        }
    }
}
