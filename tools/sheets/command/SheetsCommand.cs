using System.CommandLine;

namespace ExcelReader;

/// <summary>The command line: <c>sheets generate</c> writes row classes, <c>sheets convert</c> table files.</summary>
public static class SheetsCommand
{
    public static RootCommand Create() =>
        new("Turn configuration workbooks into table files, and write their row classes")
        {
            GenerateCommand.Create(),
            ConvertCommand.Create(),
        };
}
