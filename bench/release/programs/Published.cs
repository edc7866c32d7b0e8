using System.Diagnostics;

namespace Spades.Bench.Release;

/// <summary>
/// The program and the bare program, each published the same way as a release is: Release, self-contained,
/// ReadyToRun, for this machine.
/// </summary>
internal sealed class Published
{
    private const string Runtime = "linux-x64";

    private Published(string game, string bare)
    {
        Game = game;
        Bare = bare;
    }

    /// <summary>The program's executable.</summary>
    public string Game { get; }

    public string Bare { get; }

    /// <summary>Publishes both under the repository's artifacts folder.</summary>
    /// <exception cref="InvalidOperationException">A publish failed.</exception>
    public static Published Make(string repository)
    {
        var output = Path.Combine(repository, "artifacts", "release-table");
        var game = Publish(repository, "src/desktop/Spades.Desktop.csproj", Path.Combine(output, "spades"));
        var bare = Publish(repository, "bench/bare/Spades.Bare.csproj", Path.Combine(output, "bare"));

        // The content that the build packs beside the program goes with it.
        var content = Path.Combine(game, "content");
        if (!Directory.Exists(content))
        {
            var built = Path.Combine(repository, "artifacts", "bin", "Spades.Desktop", $"release_{Runtime}", "content");
            CopyFolder(built, content);
        }

        return new Published(Path.Combine(game, "spades"), Path.Combine(bare, "bare"));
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
