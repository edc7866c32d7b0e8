using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Spades.Sheets.Tests;

/// <summary>Compiles generated row classes in memory and loads them, as a game build would.</summary>
public static class RowCompiler
{
    // The compiler treats a file of this name as generated, and so leaves nullable warnings out of it.
    private const string GeneratedFile = "Rows.g.cs";

    /// <summary>
    /// Compiles as the game's build does, with nullable references on and warnings as errors. The first source is
    /// the generated one and is named so.
    /// </summary>
    public static Assembly Compile(string assemblyName, params string[] sources)
    {
        var frameworkFolder = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        var references = new[] { typeof(object).Assembly.Location, Path.Combine(frameworkFolder, "System.Runtime.dll") }
            .Select(path => MetadataReference.CreateFromFile(path));
        var compilation = CSharpCompilation.Create(
            assemblyName,
            sources.Select((source, i) => CSharpSyntaxTree.ParseText(source, path: i == 0 ? GeneratedFile : $"{i}.cs")),
            references,
            new CSharpCompilationOptions(
                OutputKind.DynamicallyLinkedLibrary,
                nullableContextOptions: NullableContextOptions.Enable,
                generalDiagnosticOption: ReportDiagnostic.Error));

        using var image = new MemoryStream();
        var result = compilation.Emit(image);
        Assert.True(result.Success, string.Join(Environment.NewLine, result.Diagnostics));
        return Assembly.Load(image.ToArray());
    }
}
