using System.Diagnostics;

namespace ClientServerLib.Tests;

/// <summary>Runs a program of the system, such as zip, as the other side of a file format.</summary>
public static class ExternalTool
{
    /// <summary>Skips the test when the program is not installed.</summary>
    /// <returns>What the program wrote to its standard output.</returns>
    public static string Run(string workingDirectory, string program, params string[] arguments)
    {
        var found = Environment.GetEnvironmentVariable("PATH")!.Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
        Skip.IfNot(found, $"{program} is not installed.");

        var start = new ProcessStartInfo(program)
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = true,
        };
        arguments.ToList().ForEach(start.ArgumentList.Add);
        using var process = Process.Start(start)!;
        var said = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return said;
    }
}
