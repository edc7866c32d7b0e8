namespace Spades.Desktop;

/// <summary>An app that the game rewards installing: its package name and its store link.</summary>
internal sealed record PromotedApp(string Package, string StoreLink);
