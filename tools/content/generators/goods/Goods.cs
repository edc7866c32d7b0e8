/*
 * Builds the SVG pictures for the shop, the boosts, the bank and the place medals. Coin and Gem
 * return group fragments drawn at a fixed design size and scaled into place; the other public
 * methods set up their own canvas and return a finished drawing as text. The two pack methods
 * begin with Frame, which lays a shadow, pile their fragments on it from back to front, and end
 * with Shine. No state is shared between calls, and the same argument gives the same layout on
 * each run.
 */
using Spades.Content.Art;

namespace Spades.Content.Goods;

/// <summary>
/// The pictures of things the player gets or buys: coins, diamonds and their packs, the three boosts, the bank in its
/// three stages, place medals, the experience star and the window icon.
/// </summary>
internal static class Goods
{
    /// <summary>
    /// Side of the square canvas for packs, boosts and the bank. Many coordinates in their paths
    /// are literals meant for 160, so changing this alone shifts some points and leaves others
    /// where they are.
    /// </summary>
    public const float Size = 160;

    private const string Brass = "#D9B25F";

    /// <summary>One coin, centred on a point.</summary>
    public static string Coin(float x, float y, float r) => SvgText.Invariant(
        $"<g transform=\"translate({x} {y}) scale({r / 29})\"><circle cx=\"0\" cy=\"3\" r=\"29\" fill=\"#9A6412\"/><circle r=\"29\" fill=\"#F2C04E\" stroke=\"#A8701A\" stroke-width=\"1.5\"/><circle r=\"22\" fill=\"#F6CE62\" stroke=\"#B97E1E\" stroke-width=\"2\"/><path transform=\"translate(-13 -14) scale(0.26)\" d=\"M50 3C62 22 97 38 97 62C97 77 86 86 72 86C64 86 58 82 54 77C55 86 60 92 68 97H32C40 92 45 86 46 77C42 82 36 86 28 86C14 86 3 77 3 62C3 38 38 22 50 3Z\" fill=\"#B97E1E\"/><path d=\"M-18 -9 A20 20 0 0 1 -2 -21\" fill=\"none\" stroke=\"#FFFFFF\" stroke-opacity=\"0.7\" stroke-width=\"3\" stroke-linecap=\"round\"/></g>");

    /// <summary>One cut diamond, centred on a point.</summary>
    public static string Gem(float x, float y, float size) => SvgText.Invariant(
        $"<g transform=\"translate({x - (size / 2)} {y - (size / 2)}) scale({size / 64})\"><path d=\"M16 8 H48 L60 24 L32 58 L4 24 Z\" fill=\"#2E8DE0\" stroke=\"#1A4F8C\" stroke-width=\"1.5\" stroke-linejoin=\"round\"/><path d=\"M16 8 L24 24 H4 Z\" fill=\"#7CC4FF\"/><path d=\"M48 8 L40 24 H60 Z\" fill=\"#1F6DB8\"/><path d=\"M16 8 H48 L40 24 H24 Z\" fill=\"#A8DBFF\"/><path d=\"M4 24 H24 L32 58 Z\" fill=\"#4FA6EE\"/><path d=\"M60 24 H40 L32 58 Z\" fill=\"#1D63A8\"/><path d=\"M24 24 H40 L32 58 Z\" fill=\"#3A98E8\"/><path d=\"M20 12 L26 21\" stroke=\"#FFFFFF\" stroke-opacity=\"0.85\" stroke-width=\"2.5\" stroke-linecap=\"round\"/></g>");

    /// <summary>A pack of coins: more coins, and a bag or a chest, the larger the pack.</summary>
    /// <param name="tier">1 to 6.</param>
    public static string CoinPack(int tier)
    {
        var svg = Frame();
        // The fixed seed makes a tier's scatter repeat on each run, so regenerating doesn't move
        // the coins. Each coin takes two numbers, for x and then y; an extra draw or a changed
        // order would shift all the coins after it.
        var random = new Random(tier * 17);
        // Drawn before the coins so that they lie in front of it. Tiers 4 to 6 share one bag
        // outline; the sixth differs in its darker colour and the larger coin on its front.
        if (tier >= 4)
            Bag(svg, tier >= 6 ? "#7A3E1E" : "#A0522D", tier);
        var count = tier switch { 1 => 1, 2 => 3, 3 => 6, 4 => 7, 5 => 10, _ => 14 };
        for (var i = 0; i < count; i++)
        {
            // Integer division puts four coins in a row. Tier 6 has 14 coins, so its rows hold 4,
            // 4, 4 and 2.
            var row = i / 4;
            // Columns stand 24 apart around the middle, at 44, 68, 92 and 116, with a scatter of
            // about 4 either way. Odd rows move 12 to the right, half a column, so that their
            // coins sit over the gaps below.
            var x = Size / 2 + ((i % 4) - 1.5f) * 24 + (float)(random.NextDouble() * 8) - 4 + (row % 2 * 12);
            // Rows climb by 16 from y 120, with up to about 6 added. Coins are 40 across, so each
            // row partly covers the one beneath it.
            var y = Size - 40 - (row * 16) + (float)(random.NextDouble() * 6);
            // A lone coin ignores the scatter and sits in the middle of the canvas with radius 46.
            svg.Raw(Coin(count == 1 ? Size / 2 : x, count == 1 ? Size / 2 : y, count == 1 ? 46 : 20));
        }

        return Shine(svg).ToString();
    }

    /// <summary>A pack of diamonds: more and larger gems, the larger the pack.</summary>
    public static string GemPack(int tier)
    {
        var svg = Frame();
        if (tier == 1)
            return Shine(svg.Raw(Gem(Size / 2, Size / 2, 96))).ToString();

        // A pile: rows of gems, each row above the last shorter by one.
        int[] rows = tier switch { 2 => [2], 3 => [2, 1], 4 => [3, 2], 5 => [3, 2, 1], _ => [4, 3, 2] };
        // Tier 6 has a bottom row of four. At size 46 that row would reach from about 0.4 to
        // 159.6, right up to the canvas edges; at 40 it runs from about 11 to 149.
        var size = tier >= 6 ? 40f : 46f;
        for (var row = 0; row < rows.Length; row++)
        {
            for (var i = 0; i < rows[row]; i++)
            {
                // Centres the row whatever its length; dividing by 2f keeps the half step for even
                // counts. For two gems of size 46 the offsets are -0.5 and 0.5 times 37.72, giving
                // x of about 61.1 and 98.9.
                var x = (Size / 2) + ((i - ((rows[row] - 1) / 2f)) * size * 0.82f);
                // Rows rise by 0.55 of a gem's size, less than its height, so they overlap. In
                // tier 6 the centres are at 114, 92 and 70.
                var y = Size - 46 - (row * size * 0.55f);
                svg.Raw(Gem(x, y, size));
            }
        }

        return Shine(svg).ToString();
    }

    /// <summary>The boosts: one, two and three lightning bolts over a coin.</summary>
    public static string Boost(int tier)
    {
        var svg = new SvgText(Size, Size);
        // Indexed by tier - 1, so tier must be 1 to 3; another value throws
        // IndexOutOfRangeException. A new tier needs a colour here.
        var colours = new[] { "#5BC07A", "#3FA9F5", "#F28C4A" };
        svg.Add($"<circle cx=\"{Size / 2}\" cy=\"{Size / 2}\" r=\"70\" fill=\"#14213D\" stroke=\"{colours[tier - 1]}\" stroke-width=\"6\"/>")
            .Raw(Coin(Size / 2, (Size / 2) + 22, 30));
        for (var i = 0; i < tier; i++)
        {
            // Spreads the bolts 34 apart about the middle: 80 for one, 63 and 97 for two, 46, 80
            // and 114 for three. The path is about 32 wide with its own origin at the left, hence
            // the shift by 16 when it is placed.
            var x = (Size / 2) + ((i - ((tier - 1) / 2f)) * 34);
            svg.Add($"<path transform=\"translate({x - 16} 26)\" d=\"M20 0 L4 34 H16 L10 62 L30 24 H18 L26 0 Z\" fill=\"#FFE08A\" stroke=\"#B97E1E\" stroke-width=\"2\" stroke-linejoin=\"round\"/>");
        }

        return svg.ToString();
    }

    /// <summary>The bank: a vault whose pile of coins grows with its stage, 1 to 3.</summary>
    public static string Bank(int stage)
    {
        var svg = new SvgText(Size, Size);
        svg.Add($"<rect x=\"20\" y=\"30\" width=\"120\" height=\"116\" rx=\"16\" fill=\"#3A4A6B\" stroke=\"{Brass}\" stroke-width=\"4\"/>")
            .Add($"<rect x=\"30\" y=\"40\" width=\"100\" height=\"96\" rx=\"10\" fill=\"#1B2B4D\"/>");
        // These counts fill rows of four from the bottom: half a row, a row and a half, then three
        // full rows. The second row is shifted by 10, half a column.
        var count = stage switch { 1 => 2, 2 => 6, _ => 12 };
        for (var i = 0; i < count; i++)
            svg.Raw(Coin(50 + ((i % 4) * 20) + ((i / 4) % 2 * 10), 124 - ((i / 4) * 16), 13));
        // Painted after the coins, because in stage 3 the top row, centred at y 92, reaches up
        // under the dial, whose lower edge is at about 83.
        svg.Add($"<circle cx=\"80\" cy=\"64\" r=\"18\" fill=\"#5A6B8C\" stroke=\"{Brass}\" stroke-width=\"3\"/>");
        // Quarter turns put the spoke ends at (98, 64), (80, 82), (62, 64) and (80, 46), on the
        // dial's rim.
        for (var i = 0; i < 4; i++)
            svg.Add($"<path d=\"M80 64 L{80 + (18 * MathF.Cos(i * MathF.PI / 2))} {64 + (18 * MathF.Sin(i * MathF.PI / 2))}\" stroke=\"{Brass}\" stroke-width=\"3\"/>");
        if (stage == 3)
            svg.Add($"<path d=\"M118 22 l4 10 l10 4 l-10 4 l-4 10 l-4 -10 l-10 -4 l10 -4 z\" fill=\"#FFF1C4\"/>");
        return svg.ToString();
    }

    /// <summary>The place marks: gold, silver and bronze medals, and a plain ribbon for fourth.</summary>
    public static string Place(int place)
    {
        var svg = new SvgText(96, 96);
        // Fourth place gets the same ribbons and disc as the others, in slate colours; other
        // values outside 1 to 3 share them.
        var (face, edge) = place switch
        {
            1 => ("#F2C04E", "#A8701A"),
            2 => ("#D9DEE6", "#8A94A6"),
            3 => ("#D98C4E", "#8C4E1E"),
            _ => ("#6B7A99", "#3A4660"),
        };
        // The ribbons come first so that the disc hides their lower ends.
        svg.Add($"<path d=\"M30 4 L44 40 L36 44 L20 8 Z\" fill=\"#B8323F\"/><path d=\"M66 4 L52 40 L60 44 L76 8 Z\" fill=\"#2E5E8C\"/>")
            .Add($"<circle cx=\"48\" cy=\"60\" r=\"30\" fill=\"{face}\" stroke=\"{edge}\" stroke-width=\"4\"/>")
            .Add($"<circle cx=\"48\" cy=\"60\" r=\"22\" fill=\"none\" stroke=\"{edge}\" stroke-opacity=\"0.5\" stroke-width=\"2\"/>");
        // Digits are stroked paths rather than text, so the medal needs no font.
        var digit = place switch
        {
            1 => "M44 48 L52 44 V76 M44 76 H60",
            2 => "M40 52 C40 44 56 42 56 52 C56 60 40 66 40 76 H58",
            3 => "M40 46 H56 L47 58 C58 58 58 76 47 76 C43 76 40 74 39 72",
            _ => "M54 76 V44 L38 66 H60",
        };
        svg.Add($"<path d=\"{digit}\" fill=\"none\" stroke=\"{edge}\" stroke-width=\"5\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>");
        return svg.ToString();
    }

    /// <summary>The experience star.</summary>
    public static string Star()
    {
        var svg = new SvgText(64, 64);
        svg.Raw("<path d=\"M32 4 L40 24 L61 25 L44 38 L50 59 L32 47 L14 59 L20 38 L3 25 L24 24 Z\" fill=\"#8FE39A\" stroke=\"#2F9E55\" stroke-width=\"2.5\" stroke-linejoin=\"round\"/>")
            .Raw("<path d=\"M32 14 L36 26 L24 26 Z\" fill=\"#FFFFFF\" fill-opacity=\"0.5\"/>");
        return svg.ToString();
    }

    /// <summary>The window icon: an ivory spade on felt, in a brass ring.</summary>
    public static string Icon()
    {
        // The spade outline is the same path as in Suits.PathOf, and Coin and the neon spade
        // emblem repeat it too, so a change of shape has to be made in each place. Its box of 100
        // scaled by 1.6 is 160 wide and spans x 48 to 208, centred on 128.
        var svg = new SvgText(256, 256);
        svg.Raw("<defs><radialGradient id=\"felt\" cx=\"0.5\" cy=\"0.4\" r=\"0.7\"><stop offset=\"0\" stop-color=\"#1A7A5E\"/><stop offset=\"1\" stop-color=\"#06281F\"/></radialGradient></defs>")
            .Raw("<rect x=\"8\" y=\"8\" width=\"240\" height=\"240\" rx=\"56\" fill=\"url(#felt)\" stroke=\"#D9B25F\" stroke-width=\"8\"/>")
            .Raw("<path transform=\"translate(48 44) scale(1.6)\" d=\"M50 3C62 22 97 38 97 62C97 77 86 86 72 86C64 86 58 82 54 77C55 86 60 92 68 97H32C40 92 45 86 46 77C42 82 36 86 28 86C14 86 3 77 3 62C3 38 38 22 50 3Z\" fill=\"#FBF7EE\"/>");
        return svg.ToString();
    }

    /// <summary>
    /// Starts a pack's canvas with a soft shadow near the bottom. It has to be the first shape, so
    /// that the goods stand on it.
    /// </summary>
    private static SvgText Frame()
    {
        var svg = new SvgText(Size, Size);
        svg.Add($"<ellipse cx=\"{Size / 2}\" cy=\"{Size - 22}\" rx=\"62\" ry=\"12\" fill=\"#000000\" fill-opacity=\"0.3\"/>");
        return svg;
    }

    /// <summary>
    /// Only the lower points follow Size; the neck and the tie are fixed. The tie and the coin are
    /// drawn over the cloth.
    /// </summary>
    private static void Bag(SvgText svg, string colour, int tier)
    {
        svg.Add($"<path d=\"M46 {Size - 30} C30 {Size - 40} 34 70 62 56 L52 36 H108 L98 56 C126 70 130 {Size - 40} 114 {Size - 30} Z\" fill=\"{colour}\" stroke=\"#3A1C0C\" stroke-width=\"2\"/>")
            .Add($"<path d=\"M56 52 H104\" stroke=\"{Brass}\" stroke-width=\"6\" stroke-linecap=\"round\"/>")
            .Raw(Coin(80, 98, tier >= 6 ? 24 : 20));
    }

    /// <summary>
    /// Adds a four-pointed glint, 28 across and centred at (126, 34), and returns the same drawing
    /// so that the caller can finish with ToString. Called last so that nothing covers it.
    /// </summary>
    private static SvgText Shine(SvgText svg) =>
        svg.Add($"<path d=\"M{Size - 34} 20 l4 10 l10 4 l-10 4 l-4 10 l-4 -10 l-10 -4 l10 -4 z\" fill=\"#FFFFFF\" fill-opacity=\"0.85\"/>");
}
