using SDL;
using static SDL.SDL3;

namespace Spades.Desktop;

/// <summary>
/// Shows a failure that ends the program in the system's own message box, for a player who started it from an icon
/// and so sees no standard error; and, where a windowed program has no console, its help and a wrong option's usage.
/// It waits until the player closes the box.
/// </summary>
internal static unsafe class FailureBox
{
    private const string Title = "Spades";
    private const int LineLength = 64;

    /// <summary>Shows the sentence, unless no display can show it.</summary>
    /// <returns>Whether a box showed.</returns>
    public static bool Show(string sentence) => ShowText(sentence, isFailure: true);

    /// <summary>
    /// Shows a text of lines, such as the help, keeping its lines and their indents; as a failure, or as information.
    /// </summary>
    /// <returns>Whether a box showed.</returns>
    public static bool ShowText(string text, bool isFailure)
    {
        if (!HasDisplay())
            return false;

        var kind = isFailure ? SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR : SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION;
        var lines = text.TrimEnd().ReplaceLineEndings("\n").Split('\n').Select(Wrap);
        return SDL_ShowSimpleMessageBox(kind, Title, string.Join('\n', lines), null);
    }

    /// <summary>
    /// Breaks a line into lines of about <see cref="LineLength"/> characters between words, as X's box keeps each
    /// line whole, however wide; they keep the line's indent. A longer word, such as a path, keeps a line of its own.
    /// </summary>
    private static string Wrap(string text)
    {
        var indent = text[..(text.Length - text.TrimStart(' ').Length)];
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && indent.Length + line.Length + 1 + word.Length > LineLength)
            {
                lines.Add(indent + line);
                line = word;
            }
            else
            {
                line = line.Length > 0 ? $"{line} {word}" : word;
            }
        }

        lines.Add(indent + line);
        return string.Join('\n', lines);
    }

    // Where neither X nor Wayland is named there is nothing to show a box on, and asking would only add noise to
    // standard error. Windows and macOS always have their desktop.
    private static bool HasDisplay() =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
