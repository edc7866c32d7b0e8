using ExcelReader;

namespace Spades.Content;

/// <summary>
/// Converts the workbooks of content/tables/ with the table configuration beside them (every .xml file there,
/// merged) into the table bundle, one table file a workbook. The game finds its row classes among the assemblies
/// that the content build loads.
/// </summary>
public sealed class TableGenerator : IContentGenerator
{
    /// <summary>The folder of the table bundle, which holds the table files by their names.</summary>
    public const string TableFolder = "GameData/ExcleTable";

    public IEnumerable<GeneratedFile> Generate(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, "tables");
        // A spreadsheet program keeps "~$Name.xlsx" beside a workbook it has open.
        var workbooks = Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.xlsx")
                .Where(file => !Path.GetFileName(file).StartsWith('~'))
                .Order(StringComparer.Ordinal)
                .ToList()
            : [];
        if (workbooks.Count == 0)
            return [];

        var configs = Directory.GetFiles(folder, "*.xml").Order(StringComparer.Ordinal).ToList();
        if (configs.Count == 0)
            throw new InvalidOperationException($"{folder}: the workbooks need a table configuration (.xml).");

        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies().Where(assembly => !assembly.IsDynamic))
        {
            if (!ExcelTools.Assemblies.Contains(assembly))
                ExcelTools.Assemblies.Add(assembly);
        }

        var config = new ExcelTablesConfig(ExcelTablesConfig.MergeFromFile(configs));
        var converter = new WorkbookConverter(new ExcelTools(config));
        var files = workbooks.Select(workbook => new GeneratedFile(
                $"{TableFolder}/{WorkbookConverter.TableName(workbook)}{ConvertCommand.TableExtension}",
                converter.Convert(workbook)))
            .ToList();
        files.Add(new($"{TableFolder}/{BundlePlan.GroupFile}", "{}"u8.ToArray()));
        return files;
    }
}
