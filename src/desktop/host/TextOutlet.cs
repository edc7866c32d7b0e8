namespace Spades.Desktop;

/// <summary>Where the program's own words go: its help, its version, a wrong option, the line before a failure's box.</summary>
public enum TextOutlet
{
    /// <summary>The standard output and error that the program was given.</summary>
    Streams,

    /// <summary>The console of the program that started this one, attached to in place of streams it lacks.</summary>
    ParentConsole,

    /// <summary>The system's message box, as nothing else would be seen.</summary>
    Box,
}

/// <summary>Chooses the <see cref="TextOutlet"/>.</summary>
internal static class TextOutlets
{
    /// <summary>
    /// Elsewhere a program always has its streams, if only to nowhere, and keeps them. A windowed program on Windows
    /// is given none when it is started from a console without a redirection, or from an icon: then it attaches to
    /// the console of the program that started it, if there is one, and else it has only the box.
    /// </summary>
    /// <param name="hasStreams">Whether both standard output and standard error lead somewhere.</param>
    /// <param name="attachToParent">Attaches to the parent's console; false when there is none. Called only when needed.</param>
    public static TextOutlet Choose(bool isWindows, bool hasStreams, Func<bool> attachToParent)
    {
        if (!isWindows || hasStreams)
            return TextOutlet.Streams;

        return attachToParent() ? TextOutlet.ParentConsole : TextOutlet.Box;
    }

    /// <summary>The outlet of this process, chosen on first use and attached to then.</summary>
    public static TextOutlet Current => current.Value;

    private static readonly Lazy<TextOutlet> current = new(() => OperatingSystem.IsWindows()
        ? Choose(isWindows: true, ParentConsole.HasStreams(), ParentConsole.Attach)
        : TextOutlet.Streams);
}
