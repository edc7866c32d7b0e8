namespace Spades.Desktop;

/// <summary>What the command line asked for.</summary>
/// <param name="DataDir">The folder of the player's data.</param>
/// <param name="Size">The window's size at its start, in the desktop's units.</param>
/// <param name="Mobile">Run as a phone would: 30 frames a second, and a log file.</param>
public sealed record DesktopOptions(string DataDir, WindowSize Size, RendererChoice Renderer, bool Mobile)
{
    public static WindowSize MinSize { get; } = new(800, 450);

    public static WindowSize DefaultSize { get; } = new(1334, 750);
}

/// <summary>A width and a height, written as "1334x750".</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public override string ToString() => FormattableString.Invariant($"{Width}x{Height}");
}
