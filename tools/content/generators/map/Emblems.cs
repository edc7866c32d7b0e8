/*
 * Draws the round emblem of a map level as a complete SVG picture. Emblem picks the colours from
 * the level's page, builds the medallion from its shadow inwards, and then opens a group moved to
 * the centre, in which Motif draws the level's own sign around (0, 0). The group must be closed
 * before the final highlight, which is given in canvas coordinates. Twenty levels are spread over
 * five pages of four, so the palette table and the cases in Motif have to stay in step.
 */
using Spades.Content.Art;

namespace Spades.Content.Map;

/// <summary>The level emblems: a brass medallion in its page's colours with a motif of that place.</summary>
internal static class Emblems
{
    /// <summary>
    /// The ring, disc and motifs have fixed radii and coordinates that suit 200, so a new size
    /// would move the centre without scaling them.
    /// </summary>
    public const float Size = 200;

    private const float Centre = Size / 2;
    private const string Ivory = "#FBF7EE";
    private const string Gold = "#E8C477";
    private const string Brass = "#D9B25F";
    private const string BrassDark = "#8C6A27";

    /// <summary>The inner colours of each page's medallions, from the middle outwards.</summary>
    private static readonly (string Inner, string Outer)[] PagePalettes =
    [
        ("#2C6E8F", "#0F2E47"), ("#3F8A5E", "#123A2A"), ("#7A4A9C", "#2A1540"), ("#4A6FA8", "#182A4A"), ("#B0304A", "#4A0E1C"),
    ];

    /// <param name="level">1 to 20.</param>
    public static string Emblem(int level)
    {
        // Integer division gives levels 1 to 4 page 0, 5 to 8 page 1 and so on to 17 to 20 on page
        // 4. Level 7, for example, gives 6 / 4 = 1, the green palette. Level 21 would give 5 and
        // throw IndexOutOfRangeException on the next line.
        var page = (level - 1) / 4;
        var (inner, outer) = PagePalettes[page];
        var svg = new SvgText(Size, Size);
        // The circles below refer to these gradients by the ids "disc" and "ring". The ids are the
        // same in each emblem, so two emblems placed inline in one document would clash.
        svg.Add($"<defs><radialGradient id=\"disc\" cx=\"0.45\" cy=\"0.4\" r=\"0.7\"><stop offset=\"0\" stop-color=\"{inner}\"/><stop offset=\"1\" stop-color=\"{outer}\"/></radialGradient>")
            .Add($"<linearGradient id=\"ring\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#F6DE9A\"/><stop offset=\"0.5\" stop-color=\"{Brass}\"/><stop offset=\"1\" stop-color=\"#9C762C\"/></linearGradient></defs>")
            .Add($"<circle cx=\"{Centre}\" cy=\"{Centre + 4}\" r=\"92\" fill=\"#000000\" fill-opacity=\"0.35\"/>")
            .Add($"<circle cx=\"{Centre}\" cy=\"{Centre}\" r=\"92\" fill=\"url(#ring)\"/>")
            .Add($"<circle cx=\"{Centre}\" cy=\"{Centre}\" r=\"78\" fill=\"url(#disc)\" stroke=\"{BrassDark}\" stroke-width=\"2\"/>")
            .Add($"<circle cx=\"{Centre}\" cy=\"{Centre}\" r=\"70\" fill=\"none\" stroke=\"{Gold}\" stroke-opacity=\"0.4\" stroke-width=\"1.5\" stroke-dasharray=\"3 5\"/>");
        // Sixteen rivets, one every 22.5 degrees, at radius 85: halfway between the disc's edge at
        // 78 and the ring's at 92. The first is at (185, 100), and they go clockwise since y grows
        // downwards.
        for (var i = 0; i < 16; i++)
            svg.Add($"<circle cx=\"{Centre + (85 * MathF.Cos(i * MathF.PI / 8))}\" cy=\"{Centre + (85 * MathF.Sin(i * MathF.PI / 8))}\" r=\"2.2\" fill=\"{BrassDark}\"/>");

        // Moves the origin to the middle, so motifs can use signed coordinates and be mirrored by
        // negating x.
        svg.Add($"<g transform=\"translate({Centre} {Centre})\">");
        Motif(svg, level);
        // The highlight comes after the motif so that the gloss lies over it too. Its arc roughly
        // follows the dashed circle at the upper left.
        svg.Raw("</g>")
            .Add($"<path d=\"M40 62 A70 70 0 0 1 120 30\" fill=\"none\" stroke=\"#FFFFFF\" stroke-opacity=\"0.18\" stroke-width=\"8\" stroke-linecap=\"round\"/>");
        return svg.ToString();
    }

    /// <summary>The motif, drawn around (0, 0) within a radius of about 55.</summary>
    private static void Motif(SvgText svg, int level)
    {
        // Shared attributes for the thick ivory lines. The width of 7 with round caps adds 3.5
        // beyond each end of a path, which counts towards the space a motif takes up. In the cases
        // below, markup that inserts only text goes through Raw, and markup that inserts computed
        // numbers through Add.
        var stroke = $"fill=\"none\" stroke=\"{Ivory}\" stroke-width=\"7\" stroke-linecap=\"round\" stroke-linejoin=\"round\"";
        switch (level)
        {
            // The flukes are filled triangles laid over the ends of the curved arms, because a
            // stroke alone would end in a round cap.
            case 1:
                // An anchor.
                svg.Raw($"<circle cx=\"0\" cy=\"-40\" r=\"9\" {stroke}/><path d=\"M0 -31 V42 M-22 -16 H22 M-42 12 C-40 36 -20 46 0 46 C20 46 40 36 42 12\" {stroke}/><path d=\"M-48 18 L-42 6 L-34 18 Z M48 18 L42 6 L34 18 Z\" fill=\"{Ivory}\"/>");
                break;
            case 2:
                // A ship's wheel.
                svg.Raw($"<circle r=\"30\" {stroke}/><circle r=\"9\" fill=\"{Gold}\"/>");
                // Eight spokes, 45 degrees apart, run from the hub's edge at radius 9 through the
                // rim at 30 to radius 50, each with a knob centred at 52. For i = 1 both factors
                // are about 0.707, so the knob is at about (36.8, 36.8).
                for (var i = 0; i < 8; i++)
                {
                    var (c, s) = (MathF.Cos(i * MathF.PI / 4), MathF.Sin(i * MathF.PI / 4));
                    svg.Add($"<path d=\"M{9 * c} {9 * s} L{50 * c} {50 * s}\" fill=\"none\" stroke=\"{Ivory}\" stroke-width=\"6\" stroke-linecap=\"round\"/><circle cx=\"{52 * c}\" cy=\"{52 * s}\" r=\"6\" fill=\"{Gold}\"/>");
                }

                break;
            // The beams are drawn first so that they seem to come from behind the lamp. The red
            // bands follow the tower's slope: at y 12 the wall is 10 + 6 * 32 / 68, about 12.8,
            // from the middle, and the band there is 13. A new tower width needs new bands.
            case 3:
                // A lighthouse with its beam.
                svg.Raw($"<path d=\"M-60 -26 L-10 -34 L-10 -24 Z M60 -26 L10 -34 L10 -24 Z\" fill=\"{Gold}\" fill-opacity=\"0.6\"/><path d=\"M-16 48 L-10 -20 H10 L16 48 Z\" fill=\"{Ivory}\"/><path d=\"M-13 12 H13 L14 24 H-14 Z M-11 -8 H11 L12 2 H-12 Z\" fill=\"#B8323F\"/><rect x=\"-10\" y=\"-38\" width=\"20\" height=\"18\" fill=\"{Gold}\"/><path d=\"M-14 -38 L0 -52 L14 -38 Z\" fill=\"{Ivory}\"/><path d=\"M-30 48 H30\" {stroke}/>");
                break;
            // Each point is split lengthwise into a gold and an ivory facet. The two facets within
            // a quadrant share a colour: gold at the upper right and lower left, ivory in the
            // other two. Swapping one pair alone would break the pattern.
            case 4:
                // A compass rose.
                svg.Raw($"<circle r=\"46\" fill=\"none\" stroke=\"{Ivory}\" stroke-width=\"3\"/><path d=\"M0 -54 L10 -10 L0 0 Z M0 54 L-10 10 L0 0 Z\" fill=\"{Gold}\"/><path d=\"M0 -54 L-10 -10 L0 0 Z M0 54 L10 10 L0 0 Z\" fill=\"{Ivory}\"/><path d=\"M-54 0 L-10 -10 L0 0 Z M54 0 L10 10 L0 0 Z\" fill=\"{Ivory}\"/><path d=\"M-54 0 L-10 10 L0 0 Z M54 0 L10 -10 L0 0 Z\" fill=\"{Gold}\"/><circle r=\"5\" fill=\"#14213D\"/>");
                break;
            // Stem and leaf come first so that the bloom, a circle reaching down to y 22, covers
            // the top of the stem.
            case 5:
                // A rose.
                svg.Raw($"<path d=\"M0 10 C-6 30 -4 44 0 56\" fill=\"none\" stroke=\"#7FC77A\" stroke-width=\"5\"/><path d=\"M-2 36 C-20 30 -26 40 -28 46 C-16 48 -6 44 -2 36 Z\" fill=\"#7FC77A\"/><circle cy=\"-8\" r=\"30\" fill=\"#D8455A\"/><path d=\"M-18 -10 C-14 -28 14 -28 18 -10 C10 -20 -10 -20 -18 -10 Z M-10 0 C-6 -14 10 -14 12 0 C6 -8 -4 -8 -10 0 Z\" fill=\"#F08AA0\"/><path d=\"M-24 -2 C-20 14 20 14 24 -2\" fill=\"none\" stroke=\"#9E2A3C\" stroke-width=\"3\"/>");
                break;
            // The glow is translucent and drawn over the ribs, so the middle rib still shows
            // through it. The lower cap comes after the body to hide its bottom edge.
            case 6:
                // A paper lantern.
                svg.Raw($"<path d=\"M0 -56 V-40\" {stroke}/><rect x=\"-16\" y=\"-42\" width=\"32\" height=\"8\" rx=\"2\" fill=\"{Gold}\"/><ellipse cy=\"0\" rx=\"34\" ry=\"38\" fill=\"#F28C4A\"/><path d=\"M-20 -30 C-30 -10 -30 10 -20 30 M0 -38 V38 M20 -30 C30 -10 30 10 20 30\" fill=\"none\" stroke=\"#B8582A\" stroke-width=\"3\"/><ellipse cy=\"0\" rx=\"16\" ry=\"22\" fill=\"#FFE8A3\" fill-opacity=\"0.55\"/><rect x=\"-16\" y=\"34\" width=\"32\" height=\"8\" rx=\"2\" fill=\"{Gold}\"/><path d=\"M0 42 V56\" {stroke}/>");
                break;
            // The right wing is the left one with each x negated, so the two paths must be edited
            // together. The body is drawn after the wings and covers their seam at x 0.
            case 7:
                // A butterfly.
                svg.Raw($"<path d=\"M0 -4 C-20 -50 -58 -40 -50 -10 C-46 6 -20 6 0 0 C-20 8 -44 20 -36 40 C-28 54 -6 36 0 6 Z\" fill=\"#9DB4E0\"/><path d=\"M0 -4 C20 -50 58 -40 50 -10 C46 6 20 6 0 0 C20 8 44 20 36 40 C28 54 6 36 0 6 Z\" fill=\"#9DB4E0\"/><circle cx=\"-30\" cy=\"-18\" r=\"8\" fill=\"{Gold}\"/><circle cx=\"30\" cy=\"-18\" r=\"8\" fill=\"{Gold}\"/><ellipse rx=\"5\" ry=\"26\" fill=\"{Ivory}\"/><path d=\"M-2 -24 C-6 -36 -12 -42 -16 -44 M2 -24 C6 -36 12 -42 16 -44\" fill=\"none\" stroke=\"{Ivory}\" stroke-width=\"3\" stroke-linecap=\"round\"/>");
                break;
            // The jets and the falling water are mirrored pairs about x 0, and they are painted
            // over the basins they touch.
            case 8:
                // A fountain.
                svg.Raw($"<path d=\"M-44 30 H44 L36 48 H-36 Z\" fill=\"{Ivory}\"/><path d=\"M-6 30 V-6 H6 V30 Z\" fill=\"{Ivory}\"/><path d=\"M-26 -6 H26 L20 4 H-20 Z\" fill=\"{Ivory}\"/><path d=\"M0 -10 C-4 -40 -30 -44 -36 -10 M0 -10 C4 -40 30 -44 36 -10 M0 -10 V-50\" fill=\"none\" stroke=\"#9FD8FF\" stroke-width=\"5\" stroke-linecap=\"round\"/><path d=\"M-24 4 C-36 10 -40 20 -40 28 M24 4 C36 10 40 20 40 28\" fill=\"none\" stroke=\"#9FD8FF\" stroke-width=\"4\" stroke-linecap=\"round\"/>");
                break;
            // The crescent lies between two arcs that share their ends at (6, -48) and (6, 48) and
            // both bulge to the left. The outer reaches x -42 and the inner x -26, so it is 16
            // thick at its widest. The star has its own origin and is scaled before it is moved.
            case 9:
                // A crescent moon and a star.
                svg.Raw($"<path d=\"M6 -48 A48 48 0 0 0 6 48 A32 48 0 0 1 6 -48 Z\" fill=\"#FFF6DD\"/><path transform=\"translate(24 -16) scale(0.55)\" d=\"M0 -30 L8 -10 L30 -10 L12 4 L18 26 L0 12 L-18 26 L-12 4 L-30 -10 L-8 -10 Z\" fill=\"{Gold}\"/><circle cx=\"34\" cy=\"26\" r=\"4\" fill=\"{Ivory}\"/>");
                break;
            case 10:
                // Towers of a skyline.
                svg.Raw($"<path d=\"M-50 46 V0 H-30 V46 Z M-26 46 V-30 H-4 V46 Z M0 46 V-50 L12 -56 L24 -50 V46 Z M28 46 V-14 H50 V46 Z\" fill=\"{Ivory}\"/>");
                // Seven rows of paired windows on the tallest tower, from y -40 to 32. The last
                // row ends at 38, clear of the ground line, which is drawn afterwards to cover the
                // feet of the towers.
                for (var y = -40; y < 40; y += 12)
                    svg.Add($"<rect x=\"6\" y=\"{y}\" width=\"5\" height=\"6\" fill=\"{Gold}\"/><rect x=\"14\" y=\"{y}\" width=\"5\" height=\"6\" fill=\"{Gold}\"/>");
                svg.Raw($"<path d=\"M-58 46 H58\" {stroke}/>");
                break;
            // Each head is centred 10 to the left of its stem and tilted about its own centre, so
            // moving a note means changing the centre in both the ellipse and its rotation.
            case 11:
                // Two notes of music.
                svg.Raw($"<path d=\"M-18 28 V-36 L34 -48 V18\" {stroke}/><path d=\"M-18 -20 L34 -32\" {stroke}/><ellipse cx=\"-28\" cy=\"30\" rx=\"14\" ry=\"10\" fill=\"{Ivory}\" transform=\"rotate(-20 -28 30)\"/><ellipse cx=\"24\" cy=\"20\" rx=\"14\" ry=\"10\" fill=\"{Ivory}\" transform=\"rotate(-20 24 20)\"/>");
                break;
            // The glow is one outline stroked twice: a wide translucent pass first, then a narrow
            // bright one on top. Both must keep the same path and transform to stay aligned.
            // Scaling by 0.88 makes the 100 box 88 wide, and the shift of -44 centres it.
            case 12:
                // A neon spade.
                svg.Raw("<path transform=\"translate(-44 -46) scale(0.88)\" d=\"M50 3C62 22 97 38 97 62C97 77 86 86 72 86C64 86 58 82 54 77C55 86 60 92 68 97H32C40 92 45 86 46 77C42 82 36 86 28 86C14 86 3 77 3 62C3 38 38 22 50 3Z\" fill=\"none\" stroke=\"#FF7AD9\" stroke-width=\"11\" stroke-opacity=\"0.35\"/>")
                    .Raw("<path transform=\"translate(-44 -46) scale(0.88)\" d=\"M50 3C62 22 97 38 97 62C97 77 86 86 72 86C64 86 58 82 54 77C55 86 60 92 68 97H32C40 92 45 86 46 77C42 82 36 86 28 86C14 86 3 77 3 62C3 38 38 22 50 3Z\" fill=\"none\" stroke=\"#FFD1F3\" stroke-width=\"5\"/>");
                break;
            case 13:
                // A pine tree.
                svg.Raw($"<path d=\"M0 -56 L26 -20 H14 L34 8 H20 L42 36 H-42 L-20 8 H-34 L-14 -20 H-26 Z\" fill=\"{Ivory}\"/><rect x=\"-7\" y=\"36\" width=\"14\" height=\"16\" fill=\"{Gold}\"/>");
                break;
            // One arm pointing up is repeated at turns of 60 degrees about the origin. The gold
            // centre follows the loop so that it covers the place where the six arms meet.
            case 14:
                // A snowflake.
                for (var i = 0; i < 6; i++)
                {
                    svg.Add($"<g transform=\"rotate({i * 60})\"><path d=\"M0 0 V-52 M0 -32 L-12 -44 M0 -32 L12 -44 M0 -16 L-10 -24 M0 -16 L10 -24\" fill=\"none\" stroke=\"{Ivory}\" stroke-width=\"6\" stroke-linecap=\"round\"/></g>");
                }

                svg.Raw($"<circle r=\"7\" fill=\"{Gold}\"/>");
                break;
            // The crossed logs come first, so the flames stand in front of them, the pale inner
            // flame over the orange one.
            case 15:
                // A campfire.
                svg.Raw($"<path d=\"M-40 44 L40 24 M-40 24 L40 44\" stroke=\"#A8703A\" stroke-width=\"10\" stroke-linecap=\"round\"/><path d=\"M0 -54 C20 -30 34 -10 26 14 C20 30 -20 30 -26 14 C-32 -6 -14 -20 -10 -36 C-4 -22 0 -18 4 -14 C8 -26 4 -40 0 -54 Z\" fill=\"#F28C4A\"/><path d=\"M0 -20 C12 -6 16 6 10 16 C4 24 -6 24 -10 16 C-14 6 -6 -6 0 -20 Z\" fill=\"#FFE08A\"/>");
                break;
            // The pole starts at the main peak, (-10, -30), which is also the top of the shaded
            // face. All three have to move together.
            case 16:
                // A summit with a flag.
                svg.Raw($"<path d=\"M-56 44 L-10 -30 L6 -6 L22 -26 L56 44 Z\" fill=\"{Ivory}\"/><path d=\"M-10 -30 L-22 -10 L-14 -14 L-6 -6 L0 -14 Z\" fill=\"#C9D6EA\"/><path d=\"M-10 -30 V-56\" stroke=\"{Gold}\" stroke-width=\"4\" stroke-linecap=\"round\"/><path d=\"M-10 -56 L14 -48 L-10 -40 Z\" fill=\"#B8323F\"/>");
                break;
            // The ivory balls sit on the crown's three outer points, about 2 above each tip. The
            // band is drawn over the lower edge of the outline, and the jewels follow so that they
            // stay visible.
            case 17:
                // A crown.
                svg.Raw($"<path d=\"M-46 30 L-52 -26 L-24 0 L0 -40 L24 0 L52 -26 L46 30 Z\" fill=\"{Gold}\" stroke=\"{BrassDark}\" stroke-width=\"2\"/><rect x=\"-46\" y=\"26\" width=\"92\" height=\"14\" rx=\"3\" fill=\"{Gold}\" stroke=\"{BrassDark}\" stroke-width=\"2\"/><circle cx=\"0\" cy=\"12\" r=\"7\" fill=\"#B8323F\"/><circle cx=\"-26\" cy=\"16\" r=\"5\" fill=\"#2E8DE0\"/><circle cx=\"26\" cy=\"16\" r=\"5\" fill=\"#2E8DE0\"/><circle cx=\"-52\" cy=\"-28\" r=\"5\" fill=\"{Ivory}\"/><circle cx=\"0\" cy=\"-42\" r=\"5\" fill=\"{Ivory}\"/><circle cx=\"52\" cy=\"-28\" r=\"5\" fill=\"{Ivory}\"/>");
                break;
            case 18:
                // A chandelier.
                svg.Raw($"<path d=\"M0 -56 V-30\" {stroke}/><path d=\"M-44 -6 Q0 30 44 -6\" {stroke}/><path d=\"M-24 -20 Q0 0 24 -20\" fill=\"none\" stroke=\"{Gold}\" stroke-width=\"5\" stroke-linecap=\"round\"/><circle cy=\"-30\" r=\"7\" fill=\"{Gold}\"/>");
                // The candles follow the sag of the arm, a curve at y -6 at its ends and 12 in the
                // middle. Their tops are at -22 for the outer pair, -2 for the next and 4 in the
                // centre, and each flame starts 2 higher. The two conditionals repeat the same
                // choice, so a changed position needs both updated.
                foreach (var x in new[] { -44, -22, 0, 22, 44 })
                    svg.Add($"<rect x=\"{x - 4}\" y=\"{(Math.Abs(x) == 44 ? -22 : Math.Abs(x) == 22 ? -2 : 4)}\" width=\"8\" height=\"14\" rx=\"2\" fill=\"{Ivory}\"/><path d=\"M{x} {(Math.Abs(x) == 44 ? -24 : Math.Abs(x) == 22 ? -4 : 2)} c-5 -8 0 -14 0 -14 c0 0 5 6 0 14 z\" fill=\"#FFE08A\"/>");
                // Drawn after the candles, the crystal hangs from the lowest part of the arm.
                svg.Raw($"<path d=\"M-10 22 L0 44 L10 22 Z\" fill=\"#BFE3FF\"/>");
                break;
            // The wine is laid over the bowl, leaving a gold border, and the foot over the lower
            // end of the stem.
            case 19:
                // A goblet.
                svg.Raw($"<path d=\"M-34 -50 H34 C34 -10 20 4 0 6 C-20 4 -34 -10 -34 -50 Z\" fill=\"{Gold}\" stroke=\"{BrassDark}\" stroke-width=\"2\"/><path d=\"M-28 -40 H28 C26 -22 16 -12 0 -10 C-16 -12 -26 -22 -28 -40 Z\" fill=\"#B8323F\"/><rect x=\"-5\" y=\"6\" width=\"10\" height=\"30\" fill=\"{Gold}\"/><path d=\"M-26 50 C-26 38 -10 34 0 34 C10 34 26 38 26 50 Z\" fill=\"{Gold}\" stroke=\"{BrassDark}\" stroke-width=\"2\"/><circle cx=\"0\" cy=\"20\" r=\"4\" fill=\"#2E8DE0\"/>");
                break;
            // Reached by level 20 and by any level without a case above. The facets and colours
            // match those of Goods.Gem, without its outline and glint; scaled by 1.5, the 64 box
            // becomes 96 wide and the shift of -48 centres it.
            default:
                // A cut diamond.
                svg.Raw("<g transform=\"translate(-48 -44) scale(1.5)\"><path d=\"M16 8 H48 L60 24 L32 58 L4 24 Z\" fill=\"#2E8DE0\"/><path d=\"M16 8 L24 24 H4 Z\" fill=\"#7CC4FF\"/><path d=\"M48 8 L40 24 H60 Z\" fill=\"#1F6DB8\"/><path d=\"M16 8 H48 L40 24 H24 Z\" fill=\"#A8DBFF\"/><path d=\"M4 24 H24 L32 58 Z\" fill=\"#4FA6EE\"/><path d=\"M60 24 H40 L32 58 Z\" fill=\"#1D63A8\"/><path d=\"M24 24 H40 L32 58 Z\" fill=\"#3A98E8\"/></g>");
                break;
        }
    }
}
