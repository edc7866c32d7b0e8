using System.Diagnostics;

namespace Spades.Desktop.Tests;

/// <summary>
/// A small shared library of the tests' own, built from its C source beside the tests with the system's C compiler,
/// that the program loads in front of a system library. Where there is no compiler the test is skipped, unless
/// SPADES_REQUIRE_DISPLAY=1 says that it must run.
/// </summary>
internal static class NativeShim
{
    private const string SourceFolder = "native";

    /// <summary>Builds the library of a source file into a folder.</summary>
    /// <param name="source">The C file's name, such as "spoiled_swaps.c".</param>
    /// <param name="libraries">Libraries it stands in front of and needs, such as "libGL.so.1".</param>
    /// <returns>The library's full path.</returns>
    public static async Task<string> Build(string source, string folder, params string[] libraries)
    {
        var compiler = new[] { "cc", "gcc" }.Select(Find).FirstOrDefault(path => path is not null);
        if (compiler is null)
        {
            const string Why = "no C compiler installed";
            Assert.False(Environment.GetEnvironmentVariable("SPADES_REQUIRE_DISPLAY") == "1", Why);
            Skip.If(true, Why);
        }

        var library = Path.Combine(folder, Path.ChangeExtension(source, ".so"));
        var start = new ProcessStartInfo(compiler!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        string[] arguments =
        [
            "-shared", "-fPIC", "-O2", "-Wall", "-Werror", "-o", library,
            Path.Combine(AppContext.BaseDirectory, SourceFolder, source),

            // Kept as needed even where the linker drops what the code doesn't name, so that a lookup through this
            // library reaches them.
            "-Wl,--no-as-needed", .. libraries.Select(name => $"-l:{name}"), "-ldl",
        ];
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);

        using var build = Process.Start(start)!;
        var errors = build.StandardError.ReadToEndAsync();
        await build.StandardOutput.ReadToEndAsync();
        await build.WaitForExitAsync();
        Assert.True(build.ExitCode == 0, $"{source} does not build:\n{await errors}");
        return library;
    }

    private static string? Find(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
