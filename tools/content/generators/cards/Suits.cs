using Spades.Content.Art;
namespace Spades.Content.Cards;

/// <summary>The four suit signs, drawn in a box of 100 by 100 around its centre.</summary>
internal static class Suits
{
    public const int Spade = 1;
    public const int Heart = 2;
    public const int Club = 3;
    public const int Diamond = 4;

    public const string Ink = "#1B1F2A";
    public const string Red = "#C62838";

    public static bool IsRed(int suit) => suit is Heart or Diamond;

    public static string ColorOf(int suit) => IsRed(suit) ? Red : Ink;

    /// <summary>The sign's outline in its own box, from (0, 0) to (100, 100).</summary>
    public static string PathOf(int suit) => suit switch
    {
        Spade => "M50 3C62 22 97 38 97 62C97 77 86 86 72 86C64 86 58 82 54 77C55 86 60 92 68 97H32C40 92 45 86 46 77"
            + "C42 82 36 86 28 86C14 86 3 77 3 62C3 38 38 22 50 3Z",
        Heart => "M50 93C21 71 3 52 3 31C3 15 15 4 29 4C39 4 46 10 50 19C54 10 61 4 71 4C85 4 97 15 97 31"
            + "C97 52 79 71 50 93Z",
        Club => "M50 6A21 21 0 0 1 67 40A21 21 0 1 1 58 76C59 85 63 91 70 97H30C37 91 41 85 42 76A21 21 0 1 1 33 40"
            + "A21 21 0 0 1 50 6Z",
        Diamond => "M50 2C61 21 75 37 91 50C75 63 61 79 50 98C39 79 25 63 9 50C25 37 39 21 50 2Z",
        _ => throw new ArgumentOutOfRangeException(nameof(suit), suit, "Suits are 1 to 4."),
    };

    /// <summary>A sign of that suit centred on a point, <paramref name="size"/> units tall, upside down when asked.</summary>
    public static string Sign(int suit, float x, float y, float size, bool upsideDown = false, string? fill = null)
    {
        var scale = size / 100;
        var turn = upsideDown ? " rotate(180 50 50)" : "";
        return SvgText.Invariant(
            $"<path d=\"{PathOf(suit)}\" fill=\"{fill ?? ColorOf(suit)}\" transform=\"translate({x - (size / 2)} {y - (size / 2)}) scale({scale}){turn}\"/>");
    }
}
