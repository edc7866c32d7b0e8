using Spades.Content.Art;

namespace Spades.Content.Portraits;

/// <summary>
/// The computer players' pictures, "AIW1" and "AIM1" onwards, women and men, and the player's built-in pictures,
/// "1" onwards, drawn apart from the computer players' so that no face sits at a table twice.
/// </summary>
public sealed class PortraitGenerator : IContentGenerator
{
    public IEnumerable<GeneratedFile> Generate(string contentFolder)
    {
        if (ArtSource.Read<PortraitSource>(contentFolder, "portraits") is not { } source)
            yield break;

        yield return GeneratedText.Sheet(source.ComputerSheet);
        for (var number = 1; number <= source.EachKind; number++)
        {
            yield return GeneratedText.File($"{source.ComputerSheet}AIW{number}.svg", PortraitArt.Portrait(number, woman: true));
            yield return GeneratedText.File($"{source.ComputerSheet}AIM{number}.svg", PortraitArt.Portrait(number, woman: false));
        }

        yield return GeneratedText.Sheet(source.PlayerSheet);
        for (var number = 1; number <= source.BuiltIn; number++)
        {
            var face = PortraitArt.Portrait(source.EachKind + number, woman: number % 2 == 1);
            yield return GeneratedText.File($"{source.PlayerSheet}{number}.svg", face);
        }
    }

    /// <param name="EachKind">How many women and how many men the computer players have.</param>
    /// <param name="BuiltIn">How many pictures the player can choose from.</param>
    private sealed record PortraitSource(string ComputerSheet, int EachKind, string PlayerSheet, int BuiltIn);
}
