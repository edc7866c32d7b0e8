/*
 * Draws a player's portrait as SVG text from a number and a choice of man or woman. Portrait seeds
 * a Random from the two, picks the colours and traits, and appends the parts to one SvgText from
 * back to front, inside a round clip and a zoom. Most helpers are given values already chosen, but
 * Features and Hat go on drawing from the same Random, so the order of calls decides the face as
 * well as what covers what. The hair style number is shared by HairBehind and HairFront, which
 * must agree on its meaning.
 */
using Spades.Content.Art;


namespace Spades.Content.Portraits;

/// <summary>
/// Composes the computer players' portraits from drawn parts: skin, face, hair, eyes, mouth, clothes, and now and then
/// glasses, a hat, a beard or earrings. The same number always gives the same face.
/// </summary>
internal static class PortraitArt
{
    public const float Size = 160;

    private const float Middle = Size / 2;
    /// <summary>
    /// The dark colour of eyes, lashes and brows, for every skin and hair colour.
    /// </summary>
    private const string Line = "#3A2A22";

    // The face fills more of the round frame than the parts are drawn for.
    private const float FaceZoom = 1.14f;

    /// <summary>
    /// An entry is picked by scaling a draw to the table's length, so adding or removing one in any
    /// of these tables changes the faces that existing numbers give.
    /// </summary>
    private static readonly string[] Backgrounds =
        ["#7FB7A4", "#E8B86B", "#9DB4E0", "#E39A8D", "#B9A3D6", "#8FC6D8", "#D7C27A", "#A7C98A", "#E6A5C0", "#9FA9BC"];

    /// <summary>
    /// The shade belongs to its skin and colours the neck, the ears and the nose, so that they
    /// stand out from the face.
    /// </summary>
    private static readonly (string Skin, string Shade)[] Skins =
    [
        ("#FBE0C8", "#E9BFA0"), ("#F2CBA6", "#DDA883"), ("#E3B08A", "#C98F68"),
        ("#C98E66", "#AD7350"), ("#9E6B4A", "#82553A"), ("#6E4630", "#573624"),
    ];

    /// <summary>
    /// The last colour must stay last: Portrait leaves it out for women by its position.
    /// </summary>
    private static readonly string[] HairColours =
        ["#1E1A18", "#3B2A20", "#5C3B24", "#8A5A2B", "#B5652E", "#D9B26A", "#E8D39A", "#9A9A9A"];

    /// <summary>
    /// Hats take their colours from this table too.
    /// </summary>
    private static readonly string[] Clothes =
        ["#2E5E8C", "#B23A48", "#3C7D5A", "#6A4C93", "#D98E32", "#2F4858", "#C75B7A", "#4A7C8C", "#8C5E3C", "#556B2F"];

    /// <param name="number">1 to 100.</param>
    public static string Portrait(int number, bool woman)
    {
        // Without the offset a man and a woman of one number would share a seed. It is no multiple
        // of 7919, so no man's seed equals any woman's: number 1 gives 7919 for the man and 112648
        // for the woman.
        var pick = new Random((number * 7919) + (woman ? 104729 : 0));
        var svg = new SvgText(Size, Size);
        var (skin, shade) = Skins[pick.Next(Skins.Length)];
        // One choice fewer for a woman leaves out the last colour, the grey.
        var hair = HairColours[pick.Next(woman ? HairColours.Length - 1 : HairColours.Length)];
        var cloth = Clothes[pick.Next(Clothes.Length)];
        // The same six numbers mean different hair for a man and for a woman.
        var style = pick.Next(6);
        var hasGlasses = pick.Next(5) == 0;
        // 1 is a cap and 2 a brimmed hat, one chance in seven each; the other five draws leave the
        // head bare.
        var hat = pick.Next(7) switch { 0 => 1, 1 => 2, _ => 0 };
        // 0 is no beard and 1 to 3 is its kind. A woman takes no draw here, a clean-shaven man one
        // and a bearded man two, so everything picked afterwards shifts with it.
        var beard = !woman && pick.Next(3) == 0 ? 1 + pick.Next(3) : 0;
        // These are radii, half of the face's width and height, and other parts reuse the width to
        // stay at its sides.
        var faceWidth = 27 + (float)(pick.NextDouble() * 5);
        var faceHeight = 33 + (float)(pick.NextDouble() * 4);
        // The centre of the face. Head parts are placed from it, but Body has fixed heights, so
        // moving this alone would part the head from the neck.
        var faceY = 70f;

        // The clip cuts hair and shoulders to the round frame. The inner group scales about the
        // middle and then sets it 8 lower, so the face's centre at y 70 lands at 88 - 10 x 1.14 =
        // 76.6. Both groups stay open until all the parts are in.
        svg.Add($"<defs><clipPath id=\"round\"><circle cx=\"{Middle}\" cy=\"{Middle}\" r=\"{Middle - 2}\"/></clipPath></defs>")
            .Add($"<circle cx=\"{Middle}\" cy=\"{Middle}\" r=\"{Middle - 2}\" fill=\"{Backgrounds[pick.Next(Backgrounds.Length)]}\"/>")
            .Raw("<g clip-path=\"url(#round)\">")
            .Add($"<g transform=\"translate({Middle} {Middle + 8}) scale({FaceZoom}) translate({-Middle} {-Middle})\">")
            .Add($"<circle cx=\"{Middle + 30}\" cy=\"{Middle - 36}\" r=\"54\" fill=\"#FFFFFF\" fill-opacity=\"0.12\"/>");

        // Goes before the body and the face, which then cover its middle and leave hair showing
        // only at the sides.
        if (woman)
            HairBehind(svg, style, hair, faceY);
        Body(svg, pick.Next(4), cloth, skin, shade);
        // The ears are centred on the face's edge and painted before it, so only their outer
        // halves remain in view.
        svg.Add($"<ellipse cx=\"{Middle - faceWidth}\" cy=\"{faceY + 4}\" rx=\"5\" ry=\"8\" fill=\"{shade}\"/>")
            .Add($"<ellipse cx=\"{Middle + faceWidth}\" cy=\"{faceY + 4}\" rx=\"5\" ry=\"8\" fill=\"{shade}\"/>")
            .Add($"<ellipse cx=\"{Middle}\" cy=\"{faceY}\" rx=\"{faceWidth}\" ry=\"{faceHeight}\" fill=\"{skin}\"/>");
        // The draw is made only for a woman, who wears earrings one time in three.
        if (woman && pick.Next(3) == 0)
        {
            var earring = pick.Next(2) == 0 ? "#D9B25F" : "#E8E8F0";
            svg.Add($"<circle cx=\"{Middle - faceWidth - 1}\" cy=\"{faceY + 14}\" r=\"3\" fill=\"{earring}\"/>")
                .Add($"<circle cx=\"{Middle + faceWidth + 1}\" cy=\"{faceY + 14}\" r=\"3\" fill=\"{earring}\"/>");
        }

        // The beard, hair, hat and glasses lie over the features, so they must follow.
        Features(svg, pick, faceY, woman, shade);
        if (beard > 0)
            Beard(svg, beard, hair, faceY, faceWidth);
        // A hat replaces the front hair, since Hat paints its own strip of hair. A bun or ponytail
        // is therefore not drawn under a hat, while hair from HairBehind still shows.
        if (hat == 0)
            HairFront(svg, woman, style, hair, faceY, faceWidth);
        else
            Hat(svg, hat, pick, faceY, faceWidth, hair, woman);
        // The last draw of all, so taking it only for those with glasses disturbs nothing else.
        if (hasGlasses)
            Glasses(svg, pick.Next(2), faceY);

        // Closes the zoom and the clip first, so the rim is neither scaled nor cut. Its outer edge
        // is at 78 + 1.5 = 79.5, just inside the canvas.
        svg.Raw("</g></g>")
            .Add($"<circle cx=\"{Middle}\" cy=\"{Middle}\" r=\"{Middle - 2}\" fill=\"none\" stroke=\"#FFFFFF\" stroke-opacity=\"0.35\" stroke-width=\"3\"/>");
        return svg.ToString();
    }

    /// <summary>
    /// The neck comes first, then the clothes over its base, then the neckline on top of both. The
    /// face, painted afterwards, hides the top of the neck: its chin reaches at least 103 and the
    /// neck starts at 96.
    /// </summary>
    private static void Body(SvgText svg, int collar, string cloth, string skin, string shade)
    {
        svg.Add($"<path d=\"M{Middle - 12} 96 L{Middle + 12} 96 L{Middle + 13} 116 L{Middle - 13} 116 Z\" fill=\"{shade}\"/>")
            .Add($"<path d=\"M14 {Size} C16 126 40 112 {Middle - 14} 110 L{Middle + 14} 110 C120 112 144 126 146 {Size} Z\" fill=\"{cloth}\"/>");
        // The necklines are round, pointed, a white shirt collar and, for any other number, a high
        // neck.
        switch (collar)
        {
            case 0:
                // Necklines are cut by painting skin over the cloth, not by leaving a hole in it.
                svg.Add($"<path d=\"M{Middle - 16} 110 C{Middle - 10} 122 {Middle + 10} 122 {Middle + 16} 110 Z\" fill=\"{skin}\"/>");
                break;
            case 1:
                svg.Add($"<path d=\"M{Middle - 16} 110 L{Middle} 134 L{Middle + 16} 110 Z\" fill=\"{skin}\"/>");
                break;
            case 2:
                svg.Add($"<path d=\"M{Middle - 18} 108 L{Middle} 124 L{Middle - 8} 134 L{Middle - 24} 116 Z\" fill=\"#FFFFFF\"/>")
                    .Add($"<path d=\"M{Middle + 18} 108 L{Middle} 124 L{Middle + 8} 134 L{Middle + 24} 116 Z\" fill=\"#FFFFFF\"/>");
                break;
            default:
                // The high neck has the colour of the clothes, so only its faint outline sets it
                // apart.
                svg.Add($"<path d=\"M{Middle - 16} 104 L{Middle + 16} 104 L{Middle + 18} 118 C{Middle + 6} 122 {Middle - 6} 122 {Middle - 18} 118 Z\" fill=\"{cloth}\" stroke=\"#000000\" stroke-opacity=\"0.15\"/>");
                break;
        }
    }

    private static void Features(SvgText svg, Random pick, float faceY, bool woman, string shade)
    {
        var eyeY = faceY - 2;
        // Half the distance between the eyes, 11 to 13. The cheeks use it too and so stay below
        // the outer side of the eyes.
        var gap = 11 + (float)(pick.NextDouble() * 2);
        var browLift = (float)(pick.NextDouble() * 2);
        // Drawn once before the loop so that both eyes are alike; the loop itself takes no draws.
        var eye = pick.Next(3);
        foreach (var side in new[] { -1, 1 })
        {
            // The side is -1 or 1, which mirrors the offset: a gap of 12 puts the eyes at 68 and
            // 92.
            var x = Middle + (side * gap);
            switch (eye)
            {
                case 0:
                    // The highlight is to the right in both eyes, not mirrored, as if lit from one
                    // side.
                    svg.Add($"<circle cx=\"{x}\" cy=\"{eyeY}\" r=\"3.2\" fill=\"{Line}\"/><circle cx=\"{x + 1}\" cy=\"{eyeY - 1}\" r=\"1\" fill=\"#FFFFFF\"/>");
                    break;
                case 1:
                    svg.Add($"<ellipse cx=\"{x}\" cy=\"{eyeY}\" rx=\"4.5\" ry=\"3.4\" fill=\"#FFFFFF\"/><circle cx=\"{x}\" cy=\"{eyeY}\" r=\"2.5\" fill=\"{Line}\"/>");
                    break;
                default:
                    // An arch without a pupil: an eye closed in a smile.
                    svg.Add($"<path d=\"M{x - 4} {eyeY} Q{x} {eyeY - 4} {x + 4} {eyeY}\" fill=\"none\" stroke=\"{Line}\" stroke-width=\"2.2\" stroke-linecap=\"round\"/>");
                    break;
            }

            // Both the start and the slant are multiplied by the side, so each lash points
            // outwards.
            if (woman)
                svg.Add($"<path d=\"M{x + (side * 3)} {eyeY - 3} l{side * 3} -2\" stroke=\"{Line}\" stroke-width=\"1.2\" stroke-linecap=\"round\"/>");

            // The lift raises the whole brow by 0 to 2 without changing its curve.
            svg.Add($"<path d=\"M{x - 5} {eyeY - 8 - browLift} Q{x} {eyeY - 11 - browLift} {x + 5} {eyeY - 8 - browLift}\" fill=\"none\" stroke=\"{Line}\" stroke-width=\"{(woman ? 1.6 : 2.4)}\" stroke-linecap=\"round\"/>");
        }

        svg.Add($"<path d=\"M{Middle} {eyeY + 4} Q{Middle - 3} {eyeY + 12} {Middle + 1} {eyeY + 13}\" fill=\"none\" stroke=\"{shade}\" stroke-width=\"2\" stroke-linecap=\"round\"/>")
            .Add($"<circle cx=\"{Middle - gap - 4}\" cy=\"{eyeY + 12}\" r=\"4\" fill=\"#F08A7A\" fill-opacity=\"0.35\"/>")
            .Add($"<circle cx=\"{Middle + gap + 4}\" cy=\"{eyeY + 12}\" r=\"4\" fill=\"#F08A7A\" fill-opacity=\"0.35\"/>");
        var mouthY = faceY + 18;
        var lips = woman ? "#C2485A" : "#9A4A40";
        switch (pick.Next(3))
        {
            case 0:
                // The middle point is a control, so the smile dips only half of the 7, to 3.5
                // below its corners.
                svg.Add($"<path d=\"M{Middle - 8} {mouthY} Q{Middle} {mouthY + 7} {Middle + 8} {mouthY}\" fill=\"none\" stroke=\"{lips}\" stroke-width=\"2.4\" stroke-linecap=\"round\"/>");
                break;
            case 1:
                // Closing the path gives the mouth a straight upper edge and an inside to fill
                // with white: an open smile.
                svg.Add($"<path d=\"M{Middle - 9} {mouthY - 1} Q{Middle} {mouthY + 10} {Middle + 9} {mouthY - 1} Z\" fill=\"#FFFFFF\" stroke=\"{lips}\" stroke-width=\"2\" stroke-linejoin=\"round\"/>");
                break;
            default:
                svg.Add($"<path d=\"M{Middle - 6} {mouthY + 1} Q{Middle} {mouthY + 5} {Middle + 6} {mouthY + 1}\" fill=\"none\" stroke=\"{lips}\" stroke-width=\"2.4\" stroke-linecap=\"round\"/>");
                break;
        }
    }

    private static void HairBehind(SvgText svg, int style, string hair, float faceY)
    {
        // Handles women's styles only. 2 and 5 add nothing here, because their bun and ponytail
        // belong to HairFront.
        switch (style)
        {
            // The front hair is the same for both numbers as well, so long hair is twice as likely
            // as any other style. Its lower end, 60 below the face's centre, disappears behind the
            // shoulders.
            case 0 or 3:
                // Long hair down to the shoulders.
                svg.Add($"<path d=\"M{Middle - 40} {faceY - 8} C{Middle - 44} {faceY + 30} {Middle - 40} {faceY + 52} {Middle - 30} {faceY + 60} L{Middle + 30} {faceY + 60} C{Middle + 40} {faceY + 52} {Middle + 44} {faceY + 30} {Middle + 40} {faceY - 8} Z\" fill=\"{hair}\"/>");
                break;
            case 1:
                // A bob to the chin.
                svg.Add($"<path d=\"M{Middle - 40} {faceY - 10} C{Middle - 42} {faceY + 14} {Middle - 40} {faceY + 26} {Middle - 34} {faceY + 30} L{Middle + 34} {faceY + 30} C{Middle + 40} {faceY + 26} {Middle + 42} {faceY + 14} {Middle + 40} {faceY - 10} Z\" fill=\"{hair}\"/>");
                break;
            case 4:
                // Curls all round.
                for (var i = 0; i < 10; i++)
                {
                    // Steps of about 26 degrees from 153 to 388. The sine is subtracted because y
                    // grows downwards: the first curl is at the upper left (48, 62), the next ones
                    // go down and round beneath the face, and the last is at the upper right. The
                    // crown is left to HairFront.
                    var angle = Math.PI * (0.85 + (i * 0.145));
                    svg.Add($"<circle cx=\"{Middle + (float)(Math.Cos(angle) * 36)}\" cy=\"{faceY + 6 - (float)(Math.Sin(angle) * 30)}\" r=\"13\" fill=\"{hair}\"/>");
                }

                break;
            default:
                break;
        }
    }

    private static void HairFront(SvgText svg, bool woman, int style, string hair, float faceY, float faceWidth)
    {
        // Close to the top of the skull, which lies 33 to 37 above the face's centre.
        var top = faceY - 36;
        if (woman)
        {
            // Only the bun and the ponytail add a shape here. They come before the common front
            // hair, which then covers the place where they join the head.
            switch (style)
            {
                case 2:
                    // A bun on top.
                    svg.Add($"<circle cx=\"{Middle}\" cy=\"{top - 6}\" r=\"14\" fill=\"{hair}\"/>");
                    break;
                case 5:
                    // A ponytail to one side.
                    svg.Add($"<path d=\"M{Middle + 26} {top + 10} C{Middle + 52} {top + 18} {Middle + 50} {faceY + 30} {Middle + 40} {faceY + 44} C{Middle + 44} {faceY + 20} {Middle + 36} {top + 26} {Middle + 22} {top + 20} Z\" fill=\"{hair}\"/>");
                    break;
            }

            // One shape for every woman without a hat. It starts 6 outside the face on each side,
            // so it follows the face's width, and its lower edge rises to a parting just left of
            // the middle.
            svg.Add($"<path d=\"M{Middle - faceWidth - 6} {faceY + 4} C{Middle - faceWidth - 8} {top - 4} {Middle + faceWidth + 8} {top - 4} {Middle + faceWidth + 6} {faceY + 4} C{Middle + faceWidth} {faceY - 14} {Middle + 6} {top + 10} {Middle - 4} {top + 14} C{Middle - 12} {top + 22} {Middle - faceWidth} {faceY - 12} {Middle - faceWidth - 6} {faceY + 4} Z\" fill=\"{hair}\"/>");
            return;
        }

        // From here on the numbers are men's styles, unrelated to the women's above.
        switch (style)
        {
            case 0:
                // Short and parted at the side.
                svg.Add($"<path d=\"M{Middle - faceWidth - 3} {faceY - 2} C{Middle - faceWidth - 6} {top - 6} {Middle + faceWidth + 6} {top - 8} {Middle + faceWidth + 3} {faceY - 2} C{Middle + faceWidth - 4} {top + 12} {Middle - 4} {top + 6} {Middle - 14} {top + 14} C{Middle - 22} {top + 18} {Middle - faceWidth} {faceY - 16} {Middle - faceWidth - 3} {faceY - 2} Z\" fill=\"{hair}\"/>");
                break;
            case 1:
                // A close crop.
                svg.Add($"<path d=\"M{Middle - faceWidth - 1} {faceY - 6} C{Middle - faceWidth} {top - 2} {Middle + faceWidth} {top - 2} {Middle + faceWidth + 1} {faceY - 6} C{Middle + 18} {top + 6} {Middle - 18} {top + 6} {Middle - faceWidth - 1} {faceY - 6} Z\" fill=\"{hair}\"/>");
                break;
            case 2:
                // A quiff.
                svg.Add($"<path d=\"M{Middle - faceWidth - 2} {faceY - 4} C{Middle - faceWidth - 4} {top - 14} {Middle + 10} {top - 22} {Middle + faceWidth + 4} {top - 4} C{Middle + faceWidth + 4} {faceY - 14} {Middle + faceWidth + 2} {faceY - 6} {Middle + faceWidth + 1} {faceY - 4} C{Middle + 16} {top + 10} {Middle - 16} {top + 12} {Middle - faceWidth - 2} {faceY - 4} Z\" fill=\"{hair}\"/>");
                break;
            case 3:
                // Curly.
                for (var i = 0; i < 7; i++)
                    svg.Add($"<circle cx=\"{Middle - 24 + (i * 8)}\" cy=\"{top + 4 + (Math.Abs(i - 3) * 3)}\" r=\"9\" fill=\"{hair}\"/>");
                break;
            case 4:
                // Thinning on top, with the sides left.
                svg.Add($"<path d=\"M{Middle - faceWidth - 2} {faceY + 2} C{Middle - faceWidth - 2} {faceY - 16} {Middle - faceWidth + 6} {faceY - 22} {Middle - faceWidth + 8} {faceY - 20} L{Middle - faceWidth + 6} {faceY - 4} Z\" fill=\"{hair}\"/>")
                    .Add($"<path d=\"M{Middle + faceWidth + 2} {faceY + 2} C{Middle + faceWidth + 2} {faceY - 16} {Middle + faceWidth - 6} {faceY - 22} {Middle + faceWidth - 8} {faceY - 20} L{Middle + faceWidth - 6} {faceY - 4} Z\" fill=\"{hair}\"/>");
                break;
            default:
                // Long hair tied back.
                svg.Add($"<path d=\"M{Middle - faceWidth - 4} {faceY + 8} C{Middle - faceWidth - 8} {top - 6} {Middle + faceWidth + 8} {top - 6} {Middle + faceWidth + 4} {faceY + 8} C{Middle + faceWidth - 2} {faceY - 14} {Middle + 10} {top + 8} {Middle} {top + 10} C{Middle - 10} {top + 8} {Middle - faceWidth + 2} {faceY - 14} {Middle - faceWidth - 4} {faceY + 8} Z\" fill=\"{hair}\"/>");
                break;
        }
    }

    private static void Beard(SvgText svg, int kind, string hair, float faceY, float faceWidth)
    {
        // Kind 1 is a full beard, 2 a moustache and anything else a tuft on the chin. Portrait
        // calls this only for 1 to 3.
        switch (kind)
        {
            case 1:
                // Follows the width of the face to reach both edges of the jaw; the other two
                // kinds have a fixed width about the middle.
                svg.Add($"<path d=\"M{Middle - faceWidth + 1} {faceY + 2} C{Middle - faceWidth + 2} {faceY + 34} {Middle + faceWidth - 2} {faceY + 34} {Middle + faceWidth - 1} {faceY + 2} C{Middle + 18} {faceY + 22} {Middle + 8} {faceY + 14} {Middle} {faceY + 14} C{Middle - 8} {faceY + 14} {Middle - 18} {faceY + 22} {Middle - faceWidth + 1} {faceY + 2} Z\" fill=\"{hair}\"/>");
                break;
            case 2:
                // The two curves are only about 2.25 apart at the middle, so a stroke in the
                // hair's colour adds 2 to the thickness.
                svg.Add($"<path d=\"M{Middle - 11} {faceY + 16} C{Middle - 6} {faceY + 11} {Middle + 6} {faceY + 11} {Middle + 11} {faceY + 16} C{Middle + 6} {faceY + 14} {Middle - 6} {faceY + 14} {Middle - 11} {faceY + 16} Z\" fill=\"{hair}\" stroke=\"{hair}\" stroke-width=\"2\"/>");
                break;
            default:
                svg.Add($"<path d=\"M{Middle - 10} {faceY + 24} C{Middle - 8} {faceY + 36} {Middle + 8} {faceY + 36} {Middle + 10} {faceY + 24} Z\" fill=\"{hair}\"/>");
                break;
        }
    }

    private static void Hat(SvgText svg, int kind, Random pick, float faceY, float faceWidth, string hair, bool woman)
    {
        // A draw of its own, so the hat may or may not match the clothes.
        var colour = Clothes[pick.Next(Clothes.Length)];
        var top = faceY - 36;
        // Hair at the temples, painted first. It ends 2 above the face's centre and the cap's band
        // 6 above, so a strip of 4 shows under the cap.
        svg.Add($"<path d=\"M{Middle - faceWidth - 2} {faceY - 2} C{Middle - faceWidth - 2} {top + 8} {Middle + faceWidth + 2} {top + 8} {Middle + faceWidth + 2} {faceY - 2} Z\" fill=\"{hair}\"/>");
        if (kind == 1)
        {
            // A knitted cap with a bobble.
            svg.Add($"<path d=\"M{Middle - faceWidth - 4} {faceY - 10} C{Middle - faceWidth - 4} {top - 18} {Middle + faceWidth + 4} {top - 18} {Middle + faceWidth + 4} {faceY - 10} Z\" fill=\"{colour}\"/>")
                .Add($"<rect x=\"{Middle - faceWidth - 6}\" y=\"{faceY - 16}\" width=\"{(faceWidth * 2) + 12}\" height=\"10\" rx=\"5\" fill=\"{colour}\" stroke=\"#000000\" stroke-opacity=\"0.18\"/>")
                .Add($"<circle cx=\"{Middle}\" cy=\"{top - 12}\" r=\"7\" fill=\"#FFFFFF\"/>");
            return;
        }

        // A brimmed hat: a sun hat for women, a trilby for men.
        var brim = woman ? 52 : 42;
        // The brim comes first, then the crown standing on its centre line, then a dark, partly
        // clear band at the crown's foot. The crown has a fixed width and does not follow the
        // face.
        svg.Add($"<ellipse cx=\"{Middle}\" cy=\"{faceY - 14}\" rx=\"{brim}\" ry=\"8\" fill=\"{colour}\"/>")
            .Add($"<path d=\"M{Middle - 26} {faceY - 14} C{Middle - 28} {top - 14} {Middle + 28} {top - 14} {Middle + 26} {faceY - 14} Z\" fill=\"{colour}\"/>")
            .Add($"<path d=\"M{Middle - 27} {faceY - 20} L{Middle + 27} {faceY - 20} L{Middle + 26} {faceY - 14} L{Middle - 26} {faceY - 14} Z\" fill=\"#1E1A18\" fill-opacity=\"0.55\"/>");
    }

    private static void Glasses(SvgText svg, int kind, float faceY)
    {
        // The same height as the eyes in Features; a change to one must be made in the other.
        var y = faceY - 2;
        var frame = kind == 0 ? "#2A2A2A" : "#8C5E3C";
        foreach (var side in new[] { -1, 1 })
        {
            // The midpoint of the eyes' range of 11 to 13, so an eye is at most 1 off the centre
            // of its lens.
            var x = Middle + (side * 12);
            svg.Raw(kind == 0
                ? SvgText.Invariant($"<circle cx=\"{x}\" cy=\"{y}\" r=\"8\" fill=\"#FFFFFF\" fill-opacity=\"0.2\" stroke=\"{frame}\" stroke-width=\"2\"/>")
                : SvgText.Invariant($"<rect x=\"{x - 9}\" y=\"{y - 6}\" width=\"18\" height=\"12\" rx=\"3\" fill=\"#FFFFFF\" fill-opacity=\"0.2\" stroke=\"{frame}\" stroke-width=\"2\"/>"));
        }

        // The bridge ends 4 from the middle, where a round lens begins (12 - 8); a square one
        // begins at 3, so the ends just overlap it.
        svg.Add($"<path d=\"M{Middle - 4} {y} Q{Middle} {y - 3} {Middle + 4} {y}\" fill=\"none\" stroke=\"{frame}\" stroke-width=\"2\"/>");
    }
}
