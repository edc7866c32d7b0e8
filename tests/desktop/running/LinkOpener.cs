namespace Spades.Desktop.Tests;

/// <summary>
/// The system's link opener as the program finds it on its path: one that writes down each address it is given
/// instead of opening a browser.
/// </summary>
internal sealed class LinkOpener
{
    private readonly string log;

    public LinkOpener(string folder)
    {
        var bin = Directory.CreateDirectory(Path.Combine(folder, "bin")).FullName;
        log = Path.Combine(folder, "opened.txt");
        var opener = Path.Combine(bin, "xdg-open");
        File.WriteAllText(opener, $"#!/bin/sh\necho \"$1\" >> '{log}'\n");
        // The display server and its tools, and so these tests, run only where X runs.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Environment = new() { ["PATH"] = $"{bin}:{System.Environment.GetEnvironmentVariable("PATH")}" };
    }

    /// <summary>The variables that put this opener before the system's.</summary>
    public Dictionary<string, string> Environment { get; }

    /// <summary>The addresses opened so far, in order.</summary>
    public IReadOnlyList<string> Opened => File.Exists(log) ? File.ReadAllLines(log) : [];

    /// <summary>Waits until a number of addresses have been opened.</summary>
    public async Task WaitForCount(int count)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (Opened.Count < count)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), $"Only {Opened.Count} of {count} links opened.");
            await Task.Delay(50);
        }
    }
}
