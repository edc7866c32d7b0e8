using System.Diagnostics;
using System.Globalization;

namespace Spades.Desktop.Tests;

/// <summary>
/// A virtual X display of the tests' own, with xdotool to play on it. Where either is missing the tests that need it
/// are skipped, unless SPADES_REQUIRE_DISPLAY=1 says that a missing display is a failure.
/// </summary>
internal sealed class DisplayServer : IDisposable
{
    public const int DefaultDepth = 24;

    private readonly Process server;

    private DisplayServer(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>Such as ":90".</summary>
    public string Name { get; }

    /// <summary>Starts one of 24-bit colour, or skips the test when it can't be had.</summary>
    public static Task<DisplayServer> Start() => Start(DefaultDepth);

    /// <summary>Starts one of some bits of colour a pixel, or skips the test when it can't be had.</summary>
    public static async Task<DisplayServer> Start(int depth)
    {
        var missing = new[] { "Xvfb", "xdotool" }.Where(tool => FindTool(tool) is null).ToList();
        if (missing.Count > 0)
        {
            var why = $"{string.Join(" and ", missing)} not installed";
            Assert.False(Environment.GetEnvironmentVariable("SPADES_REQUIRE_DISPLAY") == "1", why);
            Skip.If(true, why);
        }

        // The server picks a free display itself and says which on its standard output.
        var arguments = $"-displayfd 1 -screen 0 1600x900x{depth.ToString(CultureInfo.InvariantCulture)} -nolisten tcp";
        var server = Process.Start(new ProcessStartInfo(FindTool("Xvfb")!, arguments)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            var number = await server.StandardOutput.ReadLineAsync(timeout.Token);
            Assert.False(string.IsNullOrWhiteSpace(number), "Xvfb did not start.");
            return new DisplayServer(server, $":{number.Trim()}");
        }
        catch
        {
            Stop(server);
            throw;
        }
    }

    /// <summary>Runs xdotool on this display, and gives what it printed.</summary>
    public Task<string> XDoTool(params string[] args) => XDoToolOn(Name, args);

    /// <summary>Runs xdotool on a display, and gives what it printed.</summary>
    public static async Task<string> XDoToolOn(string display, params string[] args)
    {
        var start = new ProcessStartInfo(FindTool("xdotool")!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["DISPLAY"] = display;
        foreach (var arg in args)
            start.ArgumentList.Add(arg);

        using var tool = Process.Start(start)!;
        var printed = await tool.StandardOutput.ReadToEndAsync();
        await tool.WaitForExitAsync();
        return printed.Trim();
    }

    /// <summary>The id of the game's window, once it is mapped.</summary>
    public async Task<string> FindWindow()
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var found = await XDoTool("search", "--onlyvisible", "--name", "^Spades$");
            if (found.Length > 0)
                return found.Split('\n')[0];

            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), "The window never showed.");
            await Task.Delay(100);
        }
    }

    public void Dispose() => Stop(server);

    // Gently, so that the server takes its lock file and socket with it.
    private static void Stop(Process server)
    {
        if (!server.HasExited && (Signals.Send(server.Id, Signals.Terminate) != 0 || !server.WaitForExit(10_000)))
            server.Kill();

        server.WaitForExit();
        server.Dispose();
    }

    private static string? FindTool(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
