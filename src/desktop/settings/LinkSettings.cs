namespace Spades.Desktop;

/// <summary>The links that the game opens; a relative one names a page that ships beside the program.</summary>
internal sealed record LinkSettings
{
    public string Terms { get; set; } = "";

    public string Privacy { get; set; } = "";

    /// <summary>The game's page in the app store, where the player rates it.</summary>
    public string StorePage { get; set; } = "";

    public string OtherProducts { get; set; } = "";

    public string SupportEmail { get; set; } = "";
}
