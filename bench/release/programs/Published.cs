using System.Diagnostics;

namespace Spades.Bench.Release;

/// <summary>
/// The program and the bare program, each published the same way as a release is: Release, self-contained,
/// ReadyToRun, for this machine.
/// </summary>
internal sealed class Published
{
    private const string Runtime = "linux-x64";

    private Published(string game, string bare, string bench)
    {
        Game = game;
        Bare = bare;
        Bench = bench;
    }

    /// <summary>The program's executable.</summary>
    public string Game { get; }

    public string Bare { get; }

    /// <summary>These benchmarks, so that a part can be measured as the program runs: compiled ahead of time.</summary>
    public string Bench { get; }

    /// <summary>Publishes both under the repository's artifacts folder.</summary>
    /// <exception cref="InvalidOperationException">A publish failed.</exception>
    public static Published Make(string repository)
    {
        var output = Path.Combine(repository, "artifacts", "release-table");
        var game = Publish(repository, "src/desktop/Spades.Desktop.csproj", Path.Combine(output, "spades"));
        var bare = Publish(repository, "bench/bare/Spades.Bare.csproj", Path.Combine(output, "bare"));
        var bench = Publish(repository, "bench/Spades.Bench.csproj", Path.Combine(output, "bench"));
        WithContent(repository, game, "Spades.Desktop");
        WithContent(repository, bench, "Spades.Bench");
        return new Published(Path.Combine(game, "spades"), Path.Combine(bare, "bare"), Path.Combine(bench, "Spades.Bench"));
    }

    // The content that the build packs beside a program goes with it.
    private static void WithContent(string repository, string folder, string project)
    {
        var content = Path.Combine(folder, "content");
        if (!Directory.Exists(content))
            CopyFolder(Path.Combine(repository, "artifacts", "bin", project, $"release_{Runtime}", "content"), content);
    }

    private static string Publish(string repository, string project, string folder)
    {
        // What it says goes to the table's own output, where a failure is seen.
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = repository };
        foreach (var arg in new[]
        {
            "publish", project, "-c", "Release", "-r", Runtime, "--self-contained", "-p:PublishReadyToRun=true",
            "-o", folder, "-nologo", "-v", "quiet",
        })
        {
            start.ArgumentList.Add(arg);
        }

        using var publish = Process.Start(start)!;
        publish.WaitForExit();
        if (publish.ExitCode != 0)
            throw new InvalidOperationException($"Publishing {project} failed.");

        return folder;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
