namespace Spades.Desktop.Tests;

/// <summary>The few colours of the game's look by which the tests tell its screens apart.</summary>
internal static class Colours
{
    /// <summary>The gold of a primary button and of the turn ring.</summary>
    public static bool IsGold((byte R, byte G, byte B) c) => c.R > 200 && c.G is > 140 and < 215 && c.B < 120;

    /// <summary>The cream of a card's face, or of a bid button.</summary>
    public static bool IsCream((byte R, byte G, byte B) c) => c.R > 230 && c.G > 225 && c.B > 200;
}
