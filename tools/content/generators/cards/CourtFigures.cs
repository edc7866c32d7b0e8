/*
 * Draws the picture of a court card as SVG markup, appended to the drawing that is passed in. Draw
 * lays the framed panel, runs HalfFigure twice in the panel's own coordinates, the second time
 * turned by half a circle, and then rules a gold line over the join. HalfFigure layers robe, held
 * object, head and suit sign in that order, because SVG paints later shapes over earlier ones.
 * Rank 13 selects the king's parts, 12 the queen's, and other values take the jack's branches. The
 * suit decides the two robe colours and the sign.
 */
using Spades.Content.Art;
namespace Spades.Content.Cards;

/// <summary>The king, queen and jack: a framed, double-headed half figure, mirrored about the card's middle.</summary>
internal static class CourtFigures
{
    /// <summary>
    /// The frame is placed with these four values, but the robe, head and held objects use literal
    /// coordinates for a half of 100 by 140. Changing PanelWidth or Half therefore moves the frame,
    /// the turning point and the middle line without resizing the figure.
    /// </summary>
    private const float Left = 70;
    private const float Top = 28;
    private const float PanelWidth = 100;
    /// <summary>
    /// Height of one half, from the panel's edge to the waist. The panel is twice this, so it runs
    /// from y 28 to 308 on the card and the halves meet at y 168.
    /// </summary>
    private const float Half = 140;

    private const string Gold = "#D9B25F";
    private const string GoldDark = "#8C6A27";
    private const string Skin = "#F2CDA8";
    private const string SkinLine = "#8A5A3A";
    private const string Outline = "#2A2320";
    private const string Blue = "#27427C";
    private const string Crimson = "#B3202F";
    private const string Ivory = "#FFFDF6";

    /// <summary>
    /// The suit must be 1 to 4. Another value gets the black suits' colours here, but Suits.Sign
    /// then throws ArgumentOutOfRangeException through PathOf, when part of the markup has already
    /// been appended.
    /// </summary>
    public static void Draw(SvgText svg, int rank, int suit)
    {
        // The main colour fills the robe and strokes the frame; the second is its contrast, used
        // for the lozenges and studs. Hearts and diamonds get a crimson robe with blue details,
        // spades and clubs the reverse.
        var (main, second) = Suits.IsRed(suit) ? (Crimson, Blue) : (Blue, Crimson);
        svg.Add($"<rect x=\"{Left}\" y=\"{Top}\" width=\"{PanelWidth}\" height=\"{Half * 2}\" rx=\"6\" fill=\"#F7EFDD\" stroke=\"{main}\" stroke-width=\"2\"/>")
            .Add($"<rect x=\"{Left + 4}\" y=\"{Top + 4}\" width=\"{PanelWidth - 8}\" height=\"{(Half * 2) - 8}\" rx=\"4\" fill=\"none\" stroke=\"{Gold}\" stroke-width=\"1.2\"/>");

        // The upright half is painted first, so where the two touch at the waist the turned one
        // lies on top.
        foreach (var turned in new[] { false, true })
        {
            // SVG applies the rightmost transform first, so the half is turned about (50, 140) in
            // panel space and only then moved to the panel's place. The top centre (50, 0) turns
            // to (50, 280) and lands at (120, 308) on the card, the middle of the panel's bottom
            // edge.
            var turn = turned ? SvgText.Invariant($" rotate(180 {PanelWidth / 2} {Half})") : "";
            svg.Add($"<g transform=\"translate({Left} {Top}){turn}\">");
            HalfFigure(svg, rank, suit, main, second);
            svg.Raw("</g>");
        }

        // Drawn after both halves so that it covers the outlines of the two robes where they meet.
        // It runs from x 74 to 166, the width of the inner gold frame.
        svg.Add($"<line x1=\"{Left + 4}\" y1=\"{Top + Half}\" x2=\"{Left + PanelWidth - 4}\" y2=\"{Top + Half}\" stroke=\"{Gold}\" stroke-width=\"1.5\"/>");
    }

    /// <summary>The upper half, in the panel's space: x from 0 to 100, y from 0 down to the waist at 140.</summary>
    private static void HalfFigure(SvgText svg, int rank, int suit, string main, string second)
    {
        // The robe goes first so that hands and shafts lie over the sleeves, and the head follows
        // so that the queen's hair and the king's beard fall over the collar.
        Robe(svg, rank, main, second);
        Held(svg, rank);
        Head(svg, rank);
        // The sign takes the corner that the held object leaves free. The king's sword stands at x
        // 80 to 84, so his sign is centred at 15; the rose and the halberd are on the left, so the
        // others have it at 85. At size 16 and centre y 17 its box spans y 9 to 25.
        svg.Raw(Suits.Sign(suit, rank == 13 ? 15 : 85, 17, 16));
    }

    private static void Robe(SvgText svg, int rank, string main, string second)
    {
        // Shoulders and the robe down to the waist.
        svg.Add($"<path d=\"M6 140 L6 98 C6 84 18 78 32 76 L68 76 C82 78 94 84 94 98 L94 140 Z\" fill=\"{main}\" stroke=\"{Outline}\" stroke-width=\"1.2\"/>")
            .Add($"<path d=\"M38 76 L62 76 L58 140 L42 140 Z\" fill=\"{Gold}\" stroke=\"{GoldDark}\" stroke-width=\"1\"/>");
        // Five lozenges down the gold front, at y 86, 98, 110, 122 and 134. Each is 10 tall, which
        // leaves a gap of 2 between them.
        for (var y = 86f; y < 138; y += 12)
            svg.Add($"<path d=\"M50 {y} l4 5 l-4 5 l-4 -5 z\" fill=\"{second}\"/>");

        // Bands of trim on the sleeves.
        svg.Add($"<path d=\"M6 112 C16 108 26 108 34 112 L34 120 C26 116 16 116 6 120 Z\" fill=\"{Gold}\" stroke=\"{GoldDark}\" stroke-width=\"0.8\"/>")
            .Add($"<path d=\"M94 112 C84 108 74 108 66 112 L66 120 C74 116 84 116 94 120 Z\" fill=\"{Gold}\" stroke=\"{GoldDark}\" stroke-width=\"0.8\"/>");
        // Three studs on each sleeve, at x 12, 19 and 26. The right sleeve mirrors them about x 50
        // by using 100 - x, giving 88, 81 and 74.
        for (var x = 12f; x < 32; x += 7)
        {
            svg.Add($"<circle cx=\"{x}\" cy=\"{128}\" r=\"2\" fill=\"{second}\"/>")
                .Add($"<circle cx=\"{100 - x}\" cy=\"{128}\" r=\"2\" fill=\"{second}\"/>");
        }

        // A ruff for the queen and the jack, an ermine collar for the king.
        if (rank == 13)
        {
            svg.Add($"<path d=\"M24 80 C34 90 66 90 76 80 L72 74 L28 74 Z\" fill=\"{Ivory}\" stroke=\"{Outline}\" stroke-width=\"1\"/>");
            // Five dark ermine tails, at x 34 to 66 in steps of 8; the bound is inclusive so that
            // the last one mirrors the first about x 50.
            for (var x = 34f; x <= 66; x += 8)
                svg.Add($"<path d=\"M{x} 79 l1.5 4 l-3 0 z\" fill=\"{Outline}\"/>");
        }
        else
        {
            svg.Add($"<path d=\"M26 76 C30 84 40 86 50 86 C60 86 70 84 74 76 C66 72 34 72 26 76 Z\" fill=\"{Ivory}\" stroke=\"{Outline}\" stroke-width=\"1\"/>");
            // Seven pleats, each an arc 6 wide that begins where the one before ended. The last
            // starts at 68 and ends at 74, the right tip of the ruff.
            for (var x = 32f; x <= 68; x += 6)
                svg.Add($"<path d=\"M{x} 77 Q{x + 3} 83 {x + 6} 77\" fill=\"none\" stroke=\"#B8AE9A\" stroke-width=\"0.8\"/>");
        }
    }

    /// <summary>
    /// In each branch the hand is drawn last, so the fingers close over the grip, stem or staff.
    /// The objects end above the waist at y 140, the lowest being the sword's pommel at about 127,
    /// so they don't reach into the turned half.
    /// </summary>
    private static void Held(SvgText svg, int rank)
    {
        switch (rank)
        {
            case 13:
                // A sword, its blade along the right shoulder.
                svg.Add($"<path d=\"M80 20 L84 20 L84 104 L80 104 Z\" fill=\"#DCE2EA\" stroke=\"{Outline}\" stroke-width=\"1\"/>")
                    .Add($"<path d=\"M73 104 L91 104 L91 108 L73 108 Z\" fill=\"{Gold}\" stroke=\"{GoldDark}\" stroke-width=\"1\"/>")
                    .Add($"<path d=\"M80 108 L84 108 L84 120 L80 120 Z\" fill=\"{GoldDark}\"/>")
                    .Add($"<circle cx=\"82\" cy=\"123\" r=\"3.5\" fill=\"{Gold}\" stroke=\"{GoldDark}\" stroke-width=\"1\"/>")
                    .Add($"<path d=\"M74 114 C78 108 86 108 90 114 L90 122 C86 118 78 118 74 122 Z\" fill=\"{Skin}\" stroke=\"{SkinLine}\" stroke-width=\"0.8\"/>");
                break;
            case 12:
                // A rose on a long stem.
                svg.Add($"<path d=\"M20 118 C18 90 22 70 20 46\" fill=\"none\" stroke=\"#3E7A3A\" stroke-width=\"2.2\"/>")
                    .Add($"<path d=\"M20 82 C12 78 10 72 12 68 C18 70 21 75 20 82 Z\" fill=\"#4F9A48\"/>")
                    .Add($"<circle cx=\"20\" cy=\"40\" r=\"9\" fill=\"#D8455A\" stroke=\"{Outline}\" stroke-width=\"1\"/>")
                    .Add($"<path d=\"M14 40 C16 34 24 34 26 40 C23 37 17 37 14 40 Z\" fill=\"#F08AA0\"/>")
                    .Add($"<path d=\"M12 112 C16 106 26 106 30 112 L30 120 C26 116 16 116 12 120 Z\" fill=\"{Skin}\" stroke=\"{SkinLine}\" stroke-width=\"0.8\"/>");
                break;
            default:
                // A halberd, its staff along the left shoulder.
                svg.Add($"<path d=\"M17 12 L21 12 L21 126 L17 126 Z\" fill=\"#8B5A2B\" stroke=\"{Outline}\" stroke-width=\"0.8\"/>")
                    .Add($"<path d=\"M21 18 C32 20 34 32 30 40 C28 34 25 31 21 30 Z\" fill=\"#DCE2EA\" stroke=\"{Outline}\" stroke-width=\"1\"/>")
                    .Add($"<path d=\"M17 22 L10 27 L17 30 Z\" fill=\"#DCE2EA\" stroke=\"{Outline}\" stroke-width=\"1\"/>")
                    .Add($"<path d=\"M19 4 L22 12 L16 12 Z\" fill=\"#DCE2EA\" stroke=\"{Outline}\" stroke-width=\"1\"/>")
                    .Add($"<path d=\"M10 112 C14 106 24 106 28 112 L28 120 C24 116 14 116 10 120 Z\" fill=\"{Skin}\" stroke=\"{SkinLine}\" stroke-width=\"0.8\"/>");
                break;
        }
    }

    /// <summary>
    /// Layers run from back to front: hair, face, features, then beard, lips or moustache and the
    /// headwear. The headwear must come after the face because it covers the forehead, whose top is
    /// at y 36.
    /// </summary>
    private static void Head(SvgText svg, int rank)
    {
        // The king's beard and the jack's moustache reuse this colour, so a change here recolours
        // them too.
        var hair = rank switch { 13 => "#E9E4DA", 12 => "#7A4A22", _ => "#C98B2E" };

        // Hair behind the face: long for the queen, short for the others.
        if (rank == 12)
            svg.Add($"<path d=\"M30 40 C28 60 30 74 36 80 L64 80 C70 74 72 60 70 40 C66 30 34 30 30 40 Z\" fill=\"{hair}\" stroke=\"{Outline}\" stroke-width=\"1\"/>");
        else
            svg.Add($"<path d=\"M33 44 C32 36 40 30 50 30 C60 30 68 36 67 44 L67 52 L33 52 Z\" fill=\"{hair}\" stroke=\"{Outline}\" stroke-width=\"1\"/>");

        svg.Add($"<ellipse cx=\"50\" cy=\"53\" rx=\"14\" ry=\"17\" fill=\"{Skin}\" stroke=\"{SkinLine}\" stroke-width=\"1.1\"/>")
            .Add($"<path d=\"M42 49 q3 -2 6 0 M52 49 q3 -2 6 0\" fill=\"none\" stroke=\"{Outline}\" stroke-width=\"1\"/>")
            .Add($"<circle cx=\"45\" cy=\"52\" r=\"1.5\" fill=\"{Outline}\"/><circle cx=\"55\" cy=\"52\" r=\"1.5\" fill=\"{Outline}\"/>")
            .Add($"<path d=\"M50 53 L48 59 L51 59\" fill=\"none\" stroke=\"{SkinLine}\" stroke-width=\"0.9\"/>")
            .Add($"<circle cx=\"42\" cy=\"60\" r=\"3\" fill=\"#EBA08A\" fill-opacity=\"0.45\"/><circle cx=\"58\" cy=\"60\" r=\"3\" fill=\"#EBA08A\" fill-opacity=\"0.45\"/>");

        switch (rank)
        {
            // The beard starts at x 36 and 64, the widest points of the face ellipse, so it joins
            // the cheeks without a gap. The band is drawn over the crown's base, and the jewels
            // over the band.
            case 13:
                // A full beard under a moustache, and a crown of five points.
                svg.Add($"<path d=\"M36 58 C36 74 42 82 50 84 C58 82 64 74 64 58 C60 64 56 66 50 66 C44 66 40 64 36 58 Z\" fill=\"{hair}\" stroke=\"{Outline}\" stroke-width=\"1\"/>")
                    .Add($"<path d=\"M42 63 C46 60 54 60 58 63 C54 62 46 62 42 63 Z\" fill=\"#C9C2B6\" stroke=\"{Outline}\" stroke-width=\"0.8\"/>")
                    .Add($"<path d=\"M32 38 L32 18 L40 28 L45 12 L50 26 L55 12 L60 28 L68 18 L68 38 Z\" fill=\"{Gold}\" stroke=\"{GoldDark}\" stroke-width=\"1.2\"/>")
                    .Add($"<rect x=\"32\" y=\"33\" width=\"36\" height=\"6\" fill=\"{Gold}\" stroke=\"{GoldDark}\" stroke-width=\"1\"/>")
                    .Add($"<circle cx=\"50\" cy=\"36\" r=\"2.2\" fill=\"{Crimson}\"/><circle cx=\"40\" cy=\"36\" r=\"1.8\" fill=\"{Blue}\"/><circle cx=\"60\" cy=\"36\" r=\"1.8\" fill=\"{Blue}\"/>");
                break;
            case 12:
                // Red lips and a tiara.
                svg.Add($"<path d=\"M46 63 Q50 66 54 63 Q50 64 46 63 Z\" fill=\"#C0392B\" stroke=\"#9A2A20\" stroke-width=\"0.8\"/>")
                    .Add($"<path d=\"M34 38 C38 26 62 26 66 38 C60 34 40 34 34 38 Z\" fill=\"{Gold}\" stroke=\"{GoldDark}\" stroke-width=\"1.1\"/>")
                    .Add($"<path d=\"M44 31 L50 20 L56 31 Z\" fill=\"{Gold}\" stroke=\"{GoldDark}\" stroke-width=\"1\"/>")
                    .Add($"<circle cx=\"50\" cy=\"29\" r=\"2.6\" fill=\"{Blue}\"/>");
                break;
            default:
                // A moustache and a cap with a feather.
                svg.Add($"<path d=\"M44 62 C47 60 53 60 56 62 C53 61.5 47 61.5 44 62 Z\" fill=\"{hair}\" stroke=\"{Outline}\" stroke-width=\"0.8\"/>")
                    .Add($"<path d=\"M30 40 C30 28 70 26 72 38 C62 34 40 36 30 40 Z\" fill=\"{Crimson}\" stroke=\"{Outline}\" stroke-width=\"1\"/>")
                    .Add($"<path d=\"M60 32 C70 18 82 14 88 16 C82 20 74 28 64 36 Z\" fill=\"{Ivory}\" stroke=\"{Outline}\" stroke-width=\"0.9\"/>")
                    .Add($"<rect x=\"31\" y=\"37\" width=\"40\" height=\"4\" rx=\"2\" fill=\"{Gold}\" stroke=\"{GoldDark}\" stroke-width=\"0.8\"/>");
                break;
        }
    }
}
