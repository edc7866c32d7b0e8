namespace Spades.Desktop;

/// <summary>The links that the game opens; a relative one names a page that ships beside the program.</summary>
internal sealed record LinkSettings
{
    public string Terms { get; init; } = "";

    public string Privacy { get; init; } = "";

    /// <summary>The game's page in the app store, where the player rates it.</summary>
    public string StorePage { get; init; } = "";

    public string OtherProducts { get; init; } = "";

    public string SupportEmail { get; init; } = "";
}
