namespace Spades.Desktop;

/// <summary>The servers' addresses; each list is by server place: remote, then the development server twice.</summary>
internal sealed record ServerSettings
{
    public IReadOnlyList<string> Game { get; set; } = ["", "", ""];

    public IReadOnlyList<string> Resources { get; set; } = ["", "", ""];

    public int ResourcePort { get; set; } = 80;

    /// <summary>The install-tracking server, as "http://host:port".</summary>
    public string Tracking { get; set; } = "";

    /// <summary>The server of the app icons, as "http://host:port".</summary>
    public string AppIcons { get; set; } = "";
}
