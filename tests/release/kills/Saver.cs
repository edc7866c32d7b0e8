using System.Diagnostics;

namespace Spades.Release.Tests.Kills;

/// <summary>The saver program, started on a data folder: it writes the player's data through the game's save path.</summary>
internal sealed class Saver : IDisposable
{
    private readonly Process process;

    private Saver(string folder, string mode)
    {
        var start = new ProcessStartInfo(DotnetHost(), [Path.Combine(AppContext.BaseDirectory, "saver.dll"), folder, mode])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        process = Process.Start(start) ?? throw new InvalidOperationException("The saver did not start.");
        Errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>What the saver logged as a warning or an error, once it has ended.</summary>
    public Task<string> Errors { get; }

    /// <summary>The coins and the save count that the data folder holds now.</summary>
    public static (long Coins, long Saves) Read(string folder)
    {
        using var check = new Saver(folder, "check");
        var said = check.process.StandardOutput.ReadToEnd();
        check.process.WaitForExit();
        return ParseLast(said, "start") ?? throw new InvalidOperationException($"The saver said \"{said}\".");
    }

    /// <summary>Starts a saver that keeps saving.</summary>
    public static Saver Run(string folder) => new(folder, "run");

    /// <summary>Lets a number of pairs of writes finish, then kills the saver at once, mid-write or between.</summary>
    /// <returns>The last pair that the saver said it had written; null when it wrote none.</returns>
    public (long Coins, long Saves)? KillAfter(int saves)
    {
        var output = process.StandardOutput;
        (long, long)? last = null;
        for (var seen = 0; seen < saves && output.ReadLine() is { } line;)
        {
            if (ParseLast(line, "saved") is { } written)
                (last, seen) = (written, seen + 1);
        }

        process.Kill();
        process.WaitForExit();

        // What it said before it died is still in the pipe.
        return ParseLast(output.ReadToEnd(), "saved") ?? last;
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
    }

    private static (long, long)? ParseLast(string said, string word)
    {
        var last = said.Split('\n').LastOrDefault(line => line.StartsWith(word + " ", StringComparison.Ordinal));
        return last?.Split(' ') is [_, var coins, var saves]
            ? (long.Parse(coins, System.Globalization.CultureInfo.InvariantCulture), long.Parse(saves, System.Globalization.CultureInfo.InvariantCulture))
            : null;
    }

    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
