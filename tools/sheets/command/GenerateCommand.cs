using System.CommandLine;
using System.Xml;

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
            var code = new CodeGenerate(config.FullName).GrenerateReadCode(nameSpace ?? DeclaredNamespace(config));
            output.Directory?.Create();
            AtomicFile.WriteAllText(output.FullName, code);
            return 0;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            error.WriteLine(config.FullName + ": " + exception.Message);
            return 1;
        }
    }

    private static string DeclaredNamespace(FileInfo config)
    {
        var document = new XmlDocument();
        using (var reader = XmlReader.Create(config.FullName, new XmlReaderSettings { IgnoreComments = true }))
            document.Load(reader);
        return document.DocumentElement?.ChildNodes.OfType<XmlElement>()
            .FirstOrDefault(child => child.Name == "namespace")?.GetAttribute("value").Trim() ?? "";
    }
}
