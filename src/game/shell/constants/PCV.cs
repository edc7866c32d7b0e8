namespace Spades.Shell;

/// <summary>Values that the application's parts share.</summary>
public static class PCV
{
    /// <summary>The daily check-in log; null until the home screen's first set-up makes it.</summary>
    public static CheckinRecoder? CheckinRecoder { get; set; }

    /// <summary>A container for values of any kind, which the bingo engine keeps its state in.</summary>
    public static GenerContainer NRRS { get; } = new();
}
