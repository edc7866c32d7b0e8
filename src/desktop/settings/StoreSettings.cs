namespace Spades.Desktop;

/// <summary>The store's public key, which checks the signatures of purchases; empty until the game has one.</summary>
internal sealed record StoreSettings
{
    public string PublicKey { get; set; } = "";
}
