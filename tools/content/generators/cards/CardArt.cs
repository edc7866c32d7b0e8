/*
 * Composes each card picture as one SVG string, using a new SvgText for every call, so calls share
 * no drawing state. Face lays down the paper, then the two corner indices, then a middle chosen by
 * rank and suit: pips, a court figure, a large suit sign or the ornate ace. Back stacks its layers
 * in the same manner. The order of the calls matters, since SVG paints later elements over earlier
 * ones.
 */
using Spades.Content.Art;
using SkiaSharp;

namespace Spades.Content.Cards;

/// <summary>
/// Draws the 52 card faces and the back as SVG: large corner indices that stay readable in a fanned hand, the usual
/// pip layouts, drawn court figures and an ornate ace of spades.
/// </summary>
internal sealed class CardArt(SKTypeface rankFace)
{
    public const float Width = 240;
    public const float Height = 336;

    private const float Corner = 16;
    /// <summary>
    /// The middle of both the rank and the small suit sign, so the two stay aligned under each
    /// other.
    /// </summary>
    private const float IndexCentreX = 38;
    private const float IndexTop = 16;
    private const float IndexRankHeight = 50;
    /// <summary>
    /// An upper limit: a rank is squeezed only when it would be wider than this at full height.
    /// </summary>
    private const float IndexRankWidth = 56;
    private const float IndexSuitSize = 40;
    private const float PipSize = 38;
    /// <summary>
    /// These four values bound the pips' centres, not their edges. They are symmetrical about the
    /// middle of the card: 86 and 154 about 120, 66 and 270 about 168.
    /// </summary>
    private const float PipLeft = 86;
    private const float PipRight = 154;
    private const float PipTop = 66;
    private const float PipBottom = 270;

    private const string Paper = "#FBF7EE";
    private const string Edge = "#CBBFA8";
    private const string Gold = "#D9B25F";
    private const string GoldDark = "#8C6A27";

    /// <summary>
    /// Indexed directly by rank, hence the two empty layouts for 0 and 1; the last is for 10.
    /// Columns and rows are fractions of the pip area, from 0 at the left or top to 1 at the right
    /// or bottom.
    /// </summary>
    private static readonly (float Column, float Row)[][] PipLayouts =
    [
        [],
        [],
        [(0.5f, 0), (0.5f, 1)],
        [(0.5f, 0), (0.5f, 0.5f), (0.5f, 1)],
        [(0, 0), (1, 0), (0, 1), (1, 1)],
        [(0, 0), (1, 0), (0.5f, 0.5f), (0, 1), (1, 1)],
        [(0, 0), (1, 0), (0, 0.5f), (1, 0.5f), (0, 1), (1, 1)],
        [(0, 0), (1, 0), (0.5f, 0.25f), (0, 0.5f), (1, 0.5f), (0, 1), (1, 1)],
        [(0, 0), (1, 0), (0.5f, 0.25f), (0, 0.5f), (1, 0.5f), (0.5f, 0.75f), (0, 1), (1, 1)],
        [(0, 0), (1, 0), (0, 1 / 3f), (1, 1 / 3f), (0.5f, 0.5f), (0, 2 / 3f), (1, 2 / 3f), (0, 1), (1, 1)],
        [(0, 0), (1, 0), (0.5f, 1 / 6f), (0, 1 / 3f), (1, 1 / 3f), (0, 2 / 3f), (1, 2 / 3f), (0.5f, 5 / 6f), (0, 1), (1, 1)],
    ];

    /// <param name="rank">2 to 14, the ace being 14.</param>
    /// <param name="suit">1 spades, 2 hearts, 3 clubs, 4 diamonds.</param>
    public string Face(int rank, int suit)
    {
        var svg = new SvgText(Width, Height);
        Blank(svg);
        Index(svg, rank, suit);
        // The cases depend on their order: both cases for 14 come before the one for 11 and above,
        // which would otherwise draw an ace as a court figure. Ranks 2 to 10 reach the pips.
        switch (rank)
        {
            case 14 when suit == Suits.Spade:
                OrnateAce(svg);
                break;
            case 14:
                svg.Raw(Suits.Sign(suit, Width / 2, Height / 2, 112));
                break;
            case >= 11:
                CourtFigures.Draw(svg, rank, suit);
                break;
            default:
                Pips(svg, rank, suit);
                break;
        }

        return svg.ToString();
    }

    /// <summary>The back: ink blue with a brass lattice, a frame and a spade medallion.</summary>
    public string Back()
    {
        var svg = new SvgText(Width, Height);
        // The ids must differ from the "bounds" that SvgText defines in the same document. The
        // clip matches the inner frame, 14 units in from each side, or 212 by 308.
        svg.Add($"<defs><clipPath id=\"inside\"><rect x=\"14\" y=\"14\" width=\"{Width - 28}\" height=\"{Height - 28}\" rx=\"10\"/></clipPath>")
            .Add($"<radialGradient id=\"glow\" cx=\"0.5\" cy=\"0.45\" r=\"0.7\"><stop offset=\"0\" stop-color=\"#223A66\"/><stop offset=\"1\" stop-color=\"#101B33\"/></radialGradient></defs>")
            .Add($"<rect x=\"1\" y=\"1\" width=\"{Width - 2}\" height=\"{Height - 2}\" rx=\"{Corner}\" fill=\"{Paper}\" stroke=\"{Edge}\" stroke-width=\"2\"/>")
            .Add($"<rect x=\"8\" y=\"8\" width=\"{Width - 16}\" height=\"{Height - 16}\" rx=\"12\" fill=\"url(#glow)\"/>")
            .Raw("<g clip-path=\"url(#inside)\" stroke=\"#D9B25F\" stroke-opacity=\"0.35\" stroke-width=\"1.4\">");
        const float step = 22;
        // Each step draws two crossing diagonals at 45 degrees. Starting at -Height is needed to
        // fill the left side: the first falling line runs from x -336 at the top to x 0 at the
        // bottom.
        for (var offset = -Height; offset < Width + Height; offset += step)
        {
            svg.Add($"<line x1=\"{offset}\" y1=\"0\" x2=\"{offset + Height}\" y2=\"{Height}\"/>")
                .Add($"<line x1=\"{offset}\" y1=\"{Height}\" x2=\"{offset + Height}\" y2=\"0\"/>");
        }

        // Ends the clipped group, so the dots below have to keep within the frame by their own
        // loop limits.
        svg.Raw("</g>");
        // The dots start half a step inside the frame, at 25, and go on every 22 units: 10 columns
        // up to x 223 and 14 rows up to y 311.
        for (var x = 14 + (step / 2); x < Width - 14; x += step)
        {
            for (var y = 14 + (step / 2); y < Height - 14; y += step)
                svg.Add($"<circle cx=\"{x}\" cy=\"{y}\" r=\"1.6\" fill=\"{Gold}\" fill-opacity=\"0.55\"/>");
        }

        // The frames and the medallion come last so that they cover the lattice and the dots
        // beneath them.
        svg.Add($"<rect x=\"14\" y=\"14\" width=\"{Width - 28}\" height=\"{Height - 28}\" rx=\"10\" fill=\"none\" stroke=\"{Gold}\" stroke-width=\"2.5\"/>")
            .Add($"<rect x=\"20\" y=\"20\" width=\"{Width - 40}\" height=\"{Height - 40}\" rx=\"7\" fill=\"none\" stroke=\"{Gold}\" stroke-opacity=\"0.6\" stroke-width=\"1\"/>")
            .Add($"<circle cx=\"{Width / 2}\" cy=\"{Height / 2}\" r=\"46\" fill=\"#14213D\" stroke=\"{Gold}\" stroke-width=\"3\"/>")
            .Add($"<circle cx=\"{Width / 2}\" cy=\"{Height / 2}\" r=\"39\" fill=\"none\" stroke=\"{Gold}\" stroke-opacity=\"0.6\" stroke-width=\"1\"/>")
            .Raw(Suits.Sign(Suits.Spade, Width / 2, (Height / 2) + 1, 48, fill: Gold));
        return svg.ToString();
    }

    /// <summary>
    /// The outline is 2 wide and centred on the rectangle's edge, so the inset of 1 keeps it whole
    /// inside the picture's clip.
    /// </summary>
    private static void Blank(SvgText svg) =>
        svg.Add($"<defs><linearGradient id=\"paper\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#FFFDF8\"/><stop offset=\"1\" stop-color=\"{Paper}\"/></linearGradient></defs>")
            .Add($"<rect x=\"1\" y=\"1\" width=\"{Width - 2}\" height=\"{Height - 2}\" rx=\"{Corner}\" fill=\"url(#paper)\" stroke=\"{Edge}\" stroke-width=\"2\"/>");

    private void Index(SvgText svg, int rank, int suit)
    {
        var rankPath = RankPath(rank);
        var color = Suits.ColorOf(suit);
        // The same index is drawn twice, the second time turned half round about the card's
        // middle, which takes a point at (38, 96) to (202, 240).
        foreach (var turned in new[] { false, true })
        {
            var turn = turned ? SvgText.Invariant($" transform=\"rotate(180 {Width / 2} {Height / 2})\"") : "";
            // The suit sign's y is 16 + 50 + 10 + 20 = 96: below the rank, a gap of 10, then half
            // the sign's size. The group is closed only after the sign, so the turn applies to
            // both.
            svg.Add($"<g{turn}><path d=\"{rankPath}\" fill=\"{color}\"/>")
                .Raw(Suits.Sign(suit, IndexCentreX, IndexTop + IndexRankHeight + 10 + (IndexSuitSize / 2), IndexSuitSize))
                .Raw("</g>");
        }
    }

    /// <summary>The rank's letters as one outline, fitted into the index box.</summary>
    private string RankPath(int rank)
    {
        var text = rank switch
        {
            14 => "A",
            13 => "K",
            12 => "Q",
            11 => "J",
            _ => rank.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        // With centre set, the x passed is the middle of the text and not its left edge. At the
        // full 56 units a rank spans x 10 to 66.
        return Lettering.Outline(rankFace, text, IndexCentreX, IndexTop, IndexRankHeight, IndexRankWidth, centre: true);
    }

    private static void Pips(SvgText svg, int rank, int suit)
    {
        foreach (var (column, row) in PipLayouts[rank])
        {
            // Column 0.5 gives 86 + 68 * 0.5 = 120, the middle of the card; likewise row 0.25
            // gives y 66 + 204 * 0.25 = 117.
            var x = PipLeft + ((PipRight - PipLeft) * column);
            var y = PipTop + ((PipBottom - PipTop) * row);
            // Only pips below the middle are turned over; one at exactly 0.5 stays upright.
            svg.Raw(Suits.Sign(suit, x, y, PipSize, upsideDown: row > 0.5f));
        }
    }

    private static void OrnateAce(SvgText svg)
    {
        var (cx, cy) = (Width / 2, Height / 2);
        svg.Add($"<circle cx=\"{cx}\" cy=\"{cy}\" r=\"74\" fill=\"none\" stroke=\"{Gold}\" stroke-width=\"2.5\"/>")
            .Add($"<circle cx=\"{cx}\" cy=\"{cy}\" r=\"68\" fill=\"none\" stroke=\"{GoldDark}\" stroke-width=\"1\" stroke-dasharray=\"2 4\"/>");
        // One leaf and its dot are drawn above the centre and turned in steps of 30 degrees, from
        // 0 to 330, to go once round the ring. The leaf starts at radius 74, on the outer circle.
        for (var i = 0; i < 12; i++)
        {
            var angle = i * 30;
            svg.Add($"<g transform=\"rotate({angle} {cx} {cy})\"><path d=\"M{cx} {cy - 74} q6 -10 0 -16 q-6 6 0 16z\" fill=\"{Gold}\"/><circle cx=\"{cx}\" cy=\"{cy - 92}\" r=\"2.2\" fill=\"{GoldDark}\"/></g>");
        }

        // The side's sign flips each horizontal offset, so one path gives mirrored scrolls
        // starting at x 90 and x 150.
        foreach (var side in new[] { -1, 1 })
        {
            svg.Add($"<path d=\"M{cx + (side * 30)} {cy + 52} c{side * 18} 4 {side * 30} -6 {side * 30} -20 c0 -12 {side * -12} -16 {side * -18} -8\" fill=\"none\" stroke=\"{GoldDark}\" stroke-width=\"2\" stroke-linecap=\"round\"/>");
        }

        // The dark spade goes first, since the gold outline and dot are drawn on top of it.
        svg.Raw(Suits.Sign(Suits.Spade, cx, cy + 2, 104, fill: Suits.Ink))
            .Add($"<path d=\"M{cx} {cy - 34} C{cx + 8} {cy - 20} {cx + 24} {cy - 10} {cx + 24} {cy + 4} C{cx + 24} {cy + 12} {cx + 16} {cy + 16} {cx + 8} {cy + 12} L{cx} {cy + 30} L{cx - 8} {cy + 12} C{cx - 16} {cy + 16} {cx - 24} {cy + 12} {cx - 24} {cy + 4} C{cx - 24} {cy - 10} {cx - 8} {cy - 20} {cx} {cy - 34}Z\" fill=\"none\" stroke=\"{Gold}\" stroke-width=\"2\"/>")
            .Add($"<circle cx=\"{cx}\" cy=\"{cy - 2}\" r=\"4\" fill=\"{Gold}\"/>");
    }
}
