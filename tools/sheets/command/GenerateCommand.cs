/*
 * Defines the generate subcommand, which turns one configuration file into source text. Create
 * binds the parsed options to Run, which builds the whole text before it touches the output, so a
 * failure in generation leaves an existing file as it was. Run returns 0, or 1 after printing the
 * error.
 */
using System.CommandLine;

namespace ExcelReader;

/// <summary>Writes the row classes of a configuration file into one source file.</summary>
public static class GenerateCommand
{
    public static Command Create()
    {
        var config = new Option<FileInfo>("--config")
        {
            Description = "The configuration file",
            Required = true,
        }.AcceptExistingOnly();
        var nameSpace = new Option<string>("--namespace")
        {
            Description = "The namespace of the classes; by default the one the configuration names",
        };
        var output = new Option<FileInfo>("--out")
        {
            Description = "The source file to write; a name ending in .g.cs lets the compiler treat it as generated",
            Required = true,
        };

        var command = new Command("generate", "Write the row classes of a configuration") { config, nameSpace, output };
        command.SetAction(result => Run(
            result.GetRequiredValue(config),
            result.GetValue(nameSpace),
            result.GetRequiredValue(output),
            result.InvocationConfiguration.Error));
        return command;
    }

    private static int Run(FileInfo config, string? nameSpace, FileInfo output, TextWriter error)
    {
        try
        {
            var generator = new CodeGenerate(config.FullName);
            // The option wins, even when given as an empty string, since only null falls through;
            // next comes the configuration's own namespace element, trimmed, so " Game.Rows "
            // gives "Game.Rows"; without either it is "".
            var code = generator.GrenerateReadCode(
                nameSpace ?? ExcelTablesConfig.DeclaredNamespace(ExcelTablesConfig.Load(config.FullName)) ?? "");
            output.Directory?.Create();
            AtomicFile.WriteAllText(output.FullName, code);
            return 0;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The path is put first so that the message tells which configuration failed.
            error.WriteLine(config.FullName + ": " + exception.Message);
            return 1;
        }
    }
}
