/*
 * Publishes the program with the dotnet command into a temporary folder and checks the result as a
 * player would receive it. One test publishes for the default runtime, inspects the files, takes
 * away write permission and runs the program, comparing listings from before and after. The other
 * publishes for Windows and only reads the files, so it needs no Windows to run on. Publish must
 * finish before any helper that reads the published folder, and Dispose has to restore write
 * permission before it can delete.
 */
using System.Diagnostics;
using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Text.Json;

namespace Spades.Desktop.Tests;

/// <summary>
/// The published program: one folder with its runtime, its content and the notices of what it carries, that runs
/// from a place it may not write to, from any working folder.
/// </summary>
public sealed class PublishTests : IDisposable
{
    /// <summary>
    /// The project's path comes from assembly metadata whose key equals this field's name. Renaming
    /// the field changes the key it looks for, and Single throws when no attribute matches.
    /// </summary>
    private static readonly string ProgramProject = typeof(PublishTests).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == nameof(ProgramProject)).Value!;

    private readonly string folder = Directory.CreateTempSubdirectory("spades-publish-").FullName;

    private string Published => Path.Combine(folder, "spades");

    public void Dispose()
    {
        // Entries can't be removed from a directory without write permission on it, so the modes
        // come back first. The folder is absent when a test stopped before publishing.
        if (Directory.Exists(Published))
            SetWritable(Published, writable: true);

        Directory.Delete(folder, recursive: true);
    }

    [SkippableFact]
    public async Task The_published_folder_runs_read_only_from_any_working_folder()
    {
        using var display = await DisplayServer.Start();
        await Publish();

        Assert.True(File.Exists(Path.Combine(Published, "libcoreclr.so")), "The runtime is not in the folder.");
        NoSymbols(Published);
        // The runtime configuration lists includedFrameworks when the program carries its own
        // runtime, rather than naming an installed one to look for.
        Assert.Contains("includedFrameworks", await File.ReadAllTextAsync(Path.Combine(Published, "spades.runtimeconfig.json")));
        Assert.All(new[] { "spades.dll", "Spades.Game.dll", "Spades.Engine.dll" }, IsReadyToRun);
        Assert.True(File.Exists(Path.Combine(Published, "content", "bundles", "bundle_list.txt")));
        var notices = await File.ReadAllTextAsync(Path.Combine(Published, "THIRD-PARTY-NOTICES.txt"));
        Assert.All(Packages(), package => Assert.Contains(package, notices));
        Assert.Contains("libjpeg-turbo", await File.ReadAllTextAsync(Path.Combine(Published, "THIRD-PARTY-NOTICES-NATIVE.txt")));

        SetWritable(Published, writable: false);
        // Taken after the modes change and before the start, so only the run lies between the two
        // listings. Directories appear with size -1, and their times reveal entries added or
        // removed.
        var before = Listing(Published);
        var elsewhere = Directory.CreateDirectory(Path.Combine(folder, "elsewhere")).FullName;
        var home = Path.Combine(folder, "home");
        // The data goes to a folder inside the temporary one, and DOTNET_ROOT names a folder that
        // doesn't exist, so an installed runtime can't stand in for a missing one.
        var environment = new Dictionary<string, string>
        {
            ["XDG_DATA_HOME"] = home,
            ["DOTNET_ROOT"] = Path.Combine(folder, "no-dotnet"),
        };
        // The block ends the run before the folder is listed again.
        using (var run = SpadesRun.StartProgram(
            Path.Combine(Published, "spades"), elsewhere, display.Name, environment, "--renderer", "cpu"))
        {
            await run.WaitForLine("Spades is open");
            var window = await GameWindow.Find(display);
            await window.WaitUntil("the consent", Places.ConsentIsShown);

            run.Signal(SpadesRun.SigTerm);
            Assert.Equal(0, await run.WaitForExit());
            Assert.Empty(run.Errors);
        }

        Assert.Equal(before, Listing(Published));
        // The working folder stays empty and the preferences land under XDG_DATA_HOME, which shows
        // that the program wrote where it was told.
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
        Assert.True(File.Exists(Path.Combine(home, "spades", "preferences.json")));
    }

    // Windows gets a windowed program, and no symbols of its own or of the packages' native libraries.
    [SkippableFact]
    public async Task The_Windows_program_opens_no_console_and_carries_no_symbols()
    {
        await Publish("win-x64");

        // The subsystem is read from the executable's header, so nothing has to be started.
        // WindowsGui is the value that keeps Windows from opening a console.
        using var reader = new PEReader(File.OpenRead(Path.Combine(Published, "spades.exe")));
        Assert.Equal(Subsystem.WindowsGui, reader.PEHeaders.PEHeader!.Subsystem);
        Assert.True(File.Exists(Path.Combine(Published, "libSkiaSharp.dll")), "The native libraries are not in the folder.");
        NoSymbols(Published);
    }

    /// <summary>
    /// Without a runtime the command uses the project's own default; with one, such as "win-x64",
    /// it builds for that system.
    /// </summary>
    private async Task Publish(string? runtime = null)
    {
        // The dotnet command sets DOTNET_HOST_PATH for processes it starts, so the same
        // installation is used again; otherwise the one on the PATH is.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "publish", ProgramProject, "-o", Published, "--disable-build-servers" })
            start.ArgumentList.Add(arg);

        if (runtime is not null)
            start.ArgumentList.Add($"--runtime={runtime}");

        using var publish = Process.Start(start)!;
        // Both reads start before the wait. A child that fills a pipe nobody reads would block and
        // never exit.
        var output = publish.StandardOutput.ReadToEndAsync();
        var errors = publish.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(5));
        // After five minutes the token cancels the wait, and the exception fails the test.
        await publish.WaitForExitAsync(timeout.Token);
        var printed = await output + await errors;

        // Another system's runtime comes from the package feed the first time.
        Skip.If(publish.ExitCode != 0 && printed.Contains("NU1301", StringComparison.Ordinal), $"The package feed can't be reached:\n{printed}");
        // The printed output is the failure message, so a build error can be read in the test's
        // report.
        Assert.True(publish.ExitCode == 0, printed);
    }

    // Symbols for a debugger: managed and Windows ones, Linux's split-off debug files and macOS's bundles of them.
    private static void NoSymbols(string root) =>
        Assert.Empty(Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories)
            .Where(path => Path.GetExtension(path) is ".pdb" or ".dbg" or ".dSYM")
            .Select(path => Path.GetRelativePath(root, path)));

    // Each package that the program carries, as "name version".
    private List<string> Packages()
    {
        using var deps = JsonDocument.Parse(File.ReadAllText(Path.Combine(Published, "spades.deps.json")));
        // Libraries are keyed "name/version", and the slash becomes a space to match the notices.
        // Entries of other types, such as projects, are left out.
        return [.. deps.RootElement.GetProperty("libraries").EnumerateObject()
            .Where(library => library.Value.GetProperty("type").GetString() == "package")
            .Select(library => library.Name.Replace('/', ' '))];
    }

    private void IsReadyToRun(string assembly)
    {
        using var reader = new PEReader(File.OpenRead(Path.Combine(Published, assembly)));
        // Code compiled ahead is found through the managed native header; in an assembly with only
        // IL this directory has size 0.
        Assert.True(reader.PEHeaders.CorHeader!.ManagedNativeHeaderDirectory.Size > 0, $"{assembly} is not compiled ahead.");
    }

    // Every file with its size and time, so that a write anywhere in the folder shows, even by a user who may write
    // where the modes say no.
    private static List<string> Listing(string root) =>
        [.. Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories)
            .Select(path => new FileInfo(path))
            .Select(file => $"{Path.GetRelativePath(root, file.FullName)} {(file.Exists ? file.Length : -1)} {file.LastWriteTimeUtc.Ticks}")
            .Order(StringComparer.Ordinal)];

    private static void SetWritable(string root, bool writable)
    {
        if (OperatingSystem.IsWindows())
            return;

        // The enumeration leaves out the root itself, so it is appended; otherwise new files could
        // still be created directly in it.
        foreach (var path in Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories).Append(root))
        {
            var mode = File.GetUnixFileMode(path);
            var write = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
            // Taking away clears all three write bits, giving back sets only the owner's: 775
            // becomes 555, then 755. That is enough for Dispose to delete.
            File.SetUnixFileMode(path, writable ? mode | UnixFileMode.UserWrite : mode & ~write);
        }
    }
}
