/*
 * Turns the arguments into a DesktopOptions and hands it to the caller's run function, or else
 * prints what the parser has to say. Invoke declares the options, with ParseFolder and ParseSize
 * checking two of the values, and ties run to the root command's action. After parsing, it
 * compares the chosen action with the root's own to tell a game start from help, version or a
 * mistake. Only in those latter cases is the text outlet consulted, and the exit code comes back
 * on both paths.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Spades.Desktop;

/// <summary>
/// The program's options. Help, version, and the usage after a mistake come from the parser, and go to the
/// <see cref="TextOutlets.Current"/> outlet.
/// </summary>
internal static class CommandLine
{
    /// <summary>
    /// Parses the arguments and, unless they ask for help or the version or are wrong, runs the game.
    /// </summary>
    /// <returns>The exit code.</returns>
    public static int Invoke(string[] args, Func<DesktopOptions, int> run)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "The folder of the player's data.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.Default(),
            CustomParser = ParseFolder,
        };
        var size = new Option<WindowSize>("--size")
        {
            Description = $"The window's size at the start, at least {DesktopOptions.MinSize}.",
            HelpName = "WxH",
            DefaultValueFactory = _ => DesktopOptions.DefaultSize,
            CustomParser = ParseSize,
        };
        var renderer = new Option<string>("--renderer")
        {
            Description =
                "auto takes OpenGL when it runs in hardware; gl insists on OpenGL; cpu draws on the processor.",
            DefaultValueFactory = _ => "auto",
        };
        // Any other word becomes a parse error, so Enum.Parse below meets only names that
        // RendererChoice has once case is ignored: "gl" gives Gl.
        renderer.AcceptOnlyFromAmong("auto", "gl", "cpu");
        var mobile = new Option<bool>("--mobile")
        {
            Description = "Run as a phone: 30 frames a second and a log file.",
        };

        var root = new RootCommand("Spades: a card game for one player against three computer seats.")
        {
            dataDir,
            size,
            renderer,
            mobile,
        };
        root.SetAction(parsed =>
        {
            return run(new DesktopOptions(
                parsed.GetValue(dataDir)!,
                parsed.GetValue(size),
                Enum.Parse<RendererChoice>(parsed.GetValue(renderer)!, ignoreCase: true),
                parsed.GetValue(mobile)));
        });

        var parsed = root.Parse(args);
        // With the parser's own handler off, an exception thrown by run passes through Invoke to
        // the caller instead of being printed here.
        var configuration = new InvocationConfiguration { EnableDefaultExceptionHandler = false };
        if (parsed.Action == root.Action)
            return parsed.Invoke(configuration);

        // Only the parser writes from here on: the help, the version, or a mistake and the usage.
        if (TextOutlets.Current != TextOutlet.Box)
        {
            (configuration.Output, configuration.Error) = (Console.Out, Console.Error);
            // Console.Out and Console.Error are read after TextOutlets.Current, whose first use
            // may attach to the parent's console and replace both writers.
            return parsed.Invoke(configuration);
        }

        // Output and errors share one writer, so the box shows a mistake and the usage together in
        // the order they were written.
        var text = new StringWriter(CultureInfo.InvariantCulture);
        (configuration.Output, configuration.Error) = (text, text);
        var exitCode = parsed.Invoke(configuration);
        FailureBox.ShowText(text.ToString(), isFailure: exitCode != ExitCodes.Success);
        return exitCode;
    }

    private static string ParseFolder(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (text.Trim().Length == 0)
        {
            result.AddError("--data-dir needs a folder.");
            return "";
        }

        // A relative folder is resolved against the current directory now, so a later change of
        // directory doesn't move it.
        return Path.GetFullPath(text);
    }

    private static WindowSize ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        var parts = text.Split('x', 'X');
        // NumberStyles.None takes digits only, so "-800x450", "800 x450", "800x" and a number
        // beyond int all fail here, as does "1x2x3" with its three parts.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            var min = DesktopOptions.MinSize;
            // Each side is checked by itself: 1334x400 is refused for its height, since 400 is
            // below 450, though its width is enough.
            if (width >= min.Width && height >= min.Height)
                return new(width, height);

            result.AddError($"--size {text} is too small: the window is at least {min}.");
            return default;
        }

        result.AddError($"--size takes a width and a height such as 1334x750, not \"{text}\".");
        return default;
    }
}
