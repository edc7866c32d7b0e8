/*
 * Defines the convert subcommand and carries it out. Create declares the options and binds their
 * parsed values to Run, which loads the row assemblies, merges the configurations, converts the
 * workbooks and only then writes the tables. Log handler and assembly list are static state of
 * ExcelTools, so Run fills both before it converts. The exit code is 0 on success and 1 on a
 * reported failure.
 */
using System.CommandLine;
using System.Reflection;

namespace ExcelReader;

/// <summary>Converts workbooks into table files, writing none unless every workbook converts.</summary>
public static class ConvertCommand
{
    /// <summary>The extension of a table file.</summary>
    public const string TableExtension = ".bytes";

    public static Command Create()
    {
        var configs = new Option<FileInfo[]>("--config")
        {
            Description = "A configuration file; give several to merge them",
            Required = true,
            AllowMultipleArgumentsPerToken = true,
        }.AcceptExistingOnly();
        var rows = new Option<FileInfo[]>("--rows")
        {
            Description = "An assembly that holds row classes; needed for every sheet that is not a key/value sheet",
            AllowMultipleArgumentsPerToken = true,
        }.AcceptExistingOnly();
        var output = new Option<DirectoryInfo>("--out")
        {
            Description = "The folder for the table files, one " + TableExtension + " file per workbook",
            Required = true,
        };
        var workbooks = new Argument<FileInfo[]>("workbooks")
        {
            Description = "The .xlsx workbooks to convert",
            Arity = ArgumentArity.OneOrMore,
        }.AcceptExistingOnly();

        var command = new Command("convert", "Convert workbooks into table files") { configs, rows, output, workbooks };
        command.SetAction(result => Run(
            result.GetRequiredValue(configs),
            result.GetValue(rows) ?? [],
            result.GetRequiredValue(output),
            result.GetRequiredValue(workbooks),
            result.InvocationConfiguration.Error));
        return command;
    }

    private static int Run(
        FileInfo[] configs, FileInfo[] rows, DirectoryInfo output, FileInfo[] workbooks, TextWriter error)
    {
        // Set before the merge, which logs through it; the finally block clears it, so no later
        // call writes to this run's error writer.
        ExcelTools.LogHandler = error.WriteLine;
        try
        {
            foreach (var assembly in rows.Select(file => Assembly.LoadFrom(file.FullName)))
            {
                // LoadFrom returns the assembly already loaded when a path is given twice, so this
                // check keeps the shared list free of repeats.
                if (!ExcelTools.Assemblies.Contains(assembly))
                    ExcelTools.Assemblies.Add(assembly);
            }

            var config = new ExcelTablesConfig(ExcelTablesConfig.MergeFromFile(configs.Select(file => file.FullName)));
            var tables = new WorkbookConverter(new ExcelTools(config))
                .ConvertAll(workbooks.Select(workbook => workbook.FullName));

            // Comes after the conversion, so a workbook that fails to convert leaves no new
            // folder; does nothing if the folder exists.
            output.Create();
            foreach (var (name, bytes) in tables)
                AtomicFile.WriteAllBytes(Path.Combine(output.FullName, name + TableExtension), bytes);
            return 0;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Only the message is printed, without a stack trace; running out of memory is not
            // caught here and leaves through the finally block.
            error.WriteLine(exception.Message);
            return 1;
        }
        finally
        {
            ExcelTools.LogHandler = null;
        }
    }
}
