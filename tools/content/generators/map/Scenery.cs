/*
 * Builds the SVG text of the level map's five backdrops and of the loose pieces set before them.
 * Page seeds one Random from the page number and passes it, with a fresh SvgText, to the method
 * for that place, which paints from back to front: sky, distance, buildings or trees, then ground.
 * Page then lays a dark vignette over the result. The place methods share that Random, so the
 * order of its draws is part of the picture. Pieces uses no randomness: each piece is a fixed
 * drawing on a small canvas of its own.
 */
using Spades.Content.Art;

namespace Spades.Content.Map;

/// <summary>
/// The five places of the level map, one a page: a harbour, a garden, a rooftop, a lodge and a palace, each at night
/// with its own palette. A page's backdrop is wide enough to cover any window from 4:3 to 21:9 and holds nothing that
/// the eye picks out; its pieces (moons, chandeliers, a boat, a lighthouse, a cabin) are pictures of their own, which
/// the map places where the window's shape leaves them room.
/// </summary>
internal static class Scenery
{
    /// <summary>
    /// The place methods use Width and Height for full-page shapes but write many levels as plain
    /// numbers, such as the harbour's waterline at 560. A change of Height stretches the sky and
    /// the ground and leaves those levels where they are.
    /// </summary>
    public const float Width = 1800;
    public const float Height = 800;

    /// <summary>The pieces that stand in front of the backdrops, by name.</summary>
    public static IEnumerable<(string Name, string Svg)> Pieces()
    {
        // Each name becomes a file name in the scenery folder, "Moon1.svg" and so on, beside the
        // backdrops "1.svg" to "5.svg", so a name must not be a bare page number. The moons differ
        // only in the colour of their glow.
        yield return ("Moon1", Moon("#BFE3FF"));
        yield return ("Moon2", Moon("#E8FFD8"));
        yield return ("Lanterns", Lanterns());
        yield return ("Moon3", Moon("#FFC9D8"));
        yield return ("Moon4", Moon("#DDEBFF"));
        yield return ("Boat", Boat());
        yield return ("Lighthouse", Lighthouse());
        yield return ("Cabin", Cabin());
        yield return ("Chandelier", Chandelier());
    }

    /// <summary>
    /// The page counts from 0, while MapGenerator names the file one higher: page 0 is "1.svg". Any
    /// number outside 0 to 3 gives the palace.
    /// </summary>
    public static string Page(int page)
    {
        var svg = new SvgText(Width, Height);
        // The seed depends on the page alone (0, 31, 62, 93, 124), so a page comes out the same on
        // each run. Adding, removing or moving one draw changes whatever is drawn after it on that
        // page, but no other page.
        var random = new Random(page * 31);
        // SVG paints in document order, so the place is drawn whole before the vignette is laid
        // over it.
        switch (page)
        {
            case 0: Harbour(svg, random); break;
            case 1: Garden(svg, random); break;
            case 2: Rooftop(svg, random); break;
            case 3: Lodge(svg, random); break;
            default: Palace(svg, random); break;
        }

        // Darken the edges, so the level items in front read well.
        svg.Add($"<defs><radialGradient id=\"vignette\" cx=\"0.5\" cy=\"0.5\" r=\"0.75\"><stop offset=\"0.55\" stop-color=\"#000000\" stop-opacity=\"0\"/><stop offset=\"1\" stop-color=\"#000000\" stop-opacity=\"0.55\"/></radialGradient></defs>")
            .Add($"<rect width=\"{Width}\" height=\"{Height}\" fill=\"url(#vignette)\"/>");
        return svg.ToString();
    }

    /// <summary>
    /// Must be the first call of a place, because its rectangle covers the whole page. With no
    /// stars it takes nothing from the Random.
    /// </summary>
    private static void Sky(SvgText svg, string top, string bottom, Random random, int stars)
    {
        svg.Add($"<defs><linearGradient id=\"sky\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"{top}\"/><stop offset=\"1\" stop-color=\"{bottom}\"/></linearGradient></defs>")
            .Add($"<rect width=\"{Width}\" height=\"{Height}\" fill=\"url(#sky)\"/>");
        for (var i = 0; i < stars; i++)
        {
            // The factor 0.45 keeps stars in the upper part of the page, from y 0 to 360. A star
            // takes four draws in a fixed order: x, y, radius and opacity.
            var (x, y) = (random.NextDouble() * Width, random.NextDouble() * Height * 0.45);
            var r = 0.8 + (random.NextDouble() * 1.6);
            svg.Add($"<circle cx=\"{x:F1}\" cy=\"{y:F1}\" r=\"{r:F1}\" fill=\"#FFFFFF\" fill-opacity=\"{0.35 + (random.NextDouble() * 0.5):F2}\"/>");
        }
    }

    /// <summary>A band of hills: a smooth ridge line across the width, filled down to the bottom.</summary>
    private static void Ridge(SvgText svg, Random random, float baseY, float amplitude, int bumps, string fill)
    {
        // Starts in the bottom left corner and climbs to the base line. Invariant writes a decimal
        // point whatever the machine's culture; a decimal comma would break the path data.
        var path = new System.Text.StringBuilder(SvgText.Invariant($"M0 {Height} L0 {baseY}"));
        // The bumps share the width equally: five bumps on 1800 are 360 wide each.
        var step = Width / bumps;
        for (var i = 0; i < bumps; i++)
        {
            // Y grows downwards, so the peak is subtracted from the base. It is the curve's
            // control point, 40 to 100 per cent of the amplitude up, and the line rises only about
            // half as far. With base 470 and amplitude 90 the control lies between 380 and 434; a
            // control at 380 between two ends at 470 gives a crest at 425.
            var peak = baseY - (amplitude * (0.4f + (float)random.NextDouble() * 0.6f));
            // A bump ends up to a fifth of the amplitude above the base, and the next one starts
            // from that same point, so the ridge has no gaps.
            path.Append(SvgText.Invariant($" Q{(i * step) + (step / 2)} {peak} {(i + 1) * step} {baseY - (amplitude * 0.2f * (float)random.NextDouble())}"));
        }

        path.Append(SvgText.Invariant($" L{Width} {Height} Z"));
        svg.Add($"<path d=\"{path}\" fill=\"{fill}\"/>");
    }

    /// <summary>
    /// The x and y are the window's top left corner; the pane extends right and down from there.
    /// </summary>
    private static void Window(SvgText svg, float x, float y, float w, float h, string light) =>
        svg.Add($"<rect x=\"{x}\" y=\"{y}\" width=\"{w}\" height=\"{h}\" rx=\"1.5\" fill=\"{light}\"/>");

    private static void Harbour(SvgText svg, Random random)
    {
        // Sky and hills come first, then the houses, then the water, whose top edge at 560 meets
        // the foot of the house walls.
        Sky(svg, "#0B1E3A", "#1F5C74", random, 140);
        Ridge(svg, random, 470, 90, 5, "#12304A");

        // Houses along the quay, with lit windows.
        for (var x = 60f; x < Width - 60; x += 70 + (float)(random.NextDouble() * 40))
        {
            // Houses are 60 to 90 wide and start 70 to 110 apart, so neighbours may overlap by up
            // to 20 or leave a gap of up to 50.
            var h = 80 + (float)(random.NextDouble() * 90);
            var w = 60 + (float)(random.NextDouble() * 30);
            // The eaves are h above the quay, and the roof's tip 20 higher still.
            svg.Add($"<path d=\"M{x} 560 V{560 - h} L{x + (w / 2)} {540 - h} L{x + w} {560 - h} V560 Z\" fill=\"#0E2336\"/>");
            // Rows start 16 below the eaves and stop before 540, which leaves wall under the
            // lowest panes. A house 80 high has its eaves at 480 and gets rows at 496 and 522; the
            // next, at 548, is left out.
            for (var wy = 560 - h + 16; wy < 540; wy += 26)
            {
                // The limit keeps a pane, 9 wide, more than 7 clear of the right wall. A house 60
                // wide gets two columns, at x + 10 and x + 30.
                for (var wx = x + 10; wx < x + w - 16; wx += 20)
                {
                    // Two windows in three are lit. A dark one draws nothing and leaves the wall's
                    // colour, but still uses up a draw.
                    if (random.Next(3) > 0)
                        Window(svg, wx, wy, 9, 12, "#F6C66B");
                }
            }
        }

        // Water with the lights' reflections.
        svg.Add($"<defs><linearGradient id=\"sea\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#123A52\"/><stop offset=\"1\" stop-color=\"#061826\"/></linearGradient></defs>")
            .Add($"<rect x=\"0\" y=\"560\" width=\"{Width}\" height=\"{Height - 560}\" fill=\"url(#sea)\"/>");
        for (var i = 0; i < 90; i++)
        {
            // The glints start 10 below the waterline and spread down to 770, so none touches a
            // house.
            var (x, y) = (random.NextDouble() * Width, 570 + (random.NextDouble() * 200));
            svg.Add($"<rect x=\"{x:F0}\" y=\"{y:F0}\" width=\"{20 + (random.NextDouble() * 40):F0}\" height=\"2\" rx=\"1\" fill=\"#F6C66B\" fill-opacity=\"{0.15 + (random.NextDouble() * 0.3):F2}\"/>");
        }
    }

    private static void Garden(SvgText svg, Random random)
    {
        Sky(svg, "#0E2A22", "#2E6B4F", random, 110);
        // The far hills go first, since the nearer, darker band must overlap their lower part.
        Ridge(svg, random, 500, 70, 6, "#15392C");
        Ridge(svg, random, 590, 50, 9, "#0D281F");

        // Hedges and round trees.
        for (var x = 40f; x < Width; x += 130 + (float)(random.NextDouble() * 60))
        {
            // The radius also sets the height. The crown always rests on 560, and the trunk runs
            // from its centre to 600: with a radius of 50 it starts at 510 and is 90 long.
            var r = 40 + (float)(random.NextDouble() * 30);
            svg.Add($"<rect x=\"{x - 4}\" y=\"{560 - r}\" width=\"8\" height=\"{r + 40}\" fill=\"#1B130D\"/>")
                .Add($"<circle cx=\"{x}\" cy=\"{560 - r}\" r=\"{r}\" fill=\"#143A2B\"/>")
                .Add($"<circle cx=\"{x - (r * 0.3f)}\" cy=\"{560 - (r * 1.3f)}\" r=\"{r * 0.45f}\" fill=\"#1C4A37\"/>");
        }

        svg.Add($"<rect x=\"0\" y=\"640\" width=\"{Width}\" height=\"{Height - 640}\" fill=\"#0A1F18\"/>");
    }

    private static void Rooftop(SvgText svg, Random random)
    {
        Sky(svg, "#1A1033", "#7A3D5C", random, 60);
        // A wide, faint glow low in the sky; it comes before the towers so that they stand dark
        // against it.
        svg.Raw("<circle cx=\"900\" cy=\"640\" r=\"260\" fill=\"#F28C4A\" fill-opacity=\"0.25\"/>");

        // Two rows of towers, the far one paler.
        foreach (var (colour, baseY, lit) in new[] { ("#3A2450", 620f, 0.25), ("#1C1230", 700f, 0.6) })
        {
            // Starting left of the page lets the first tower, at least 50 wide, cover the page's
            // left edge.
            for (var x = -20f; x < Width; x += 60 + (float)(random.NextDouble() * 70))
            {
                var w = 50 + (float)(random.NextDouble() * 60);
                var h = 120 + (float)(random.NextDouble() * 260);
                // The tower goes 100 below its base line, to 720 in the far row and 800 in the
                // near one. The roof painted later from 700 hides the feet, so no tower seems to
                // float.
                svg.Add($"<rect x=\"{x}\" y=\"{baseY - h}\" width=\"{w}\" height=\"{h + 100}\" fill=\"{colour}\"/>");
                // One tower in four carries a mast with a red lamp, 40 above its roof.
                if (random.Next(4) == 0)
                    svg.Add($"<rect x=\"{x + (w / 2) - 1}\" y=\"{baseY - h - 40}\" width=\"2\" height=\"40\" fill=\"{colour}\"/><circle cx=\"{x + (w / 2)}\" cy=\"{baseY - h - 40}\" r=\"3\" fill=\"#FF5A5A\"/>");
                for (var wy = baseY - h + 14; wy < baseY - 10; wy += 22)
                {
                    for (var wx = x + 8; wx < x + w - 10; wx += 16)
                    {
                        // The share of lit windows comes from the row: a quarter far off, six in
                        // ten near by. The colour is drawn only for a lit window, so a change of
                        // share also moves every later tower.
                        if (random.NextDouble() < lit)
                            Window(svg, wx, wy, 7, 10, random.Next(4) == 0 ? "#9FD8FF" : "#FFD27A");
                    }
                }
            }
        }

        // The rooftop's rail in front.
        svg.Add($"<rect x=\"0\" y=\"700\" width=\"{Width}\" height=\"{Height - 700}\" fill=\"#120B1F\"/>")
            .Add($"<rect x=\"0\" y=\"690\" width=\"{Width}\" height=\"8\" fill=\"#2B1D3D\"/>");
        // Posts 60 apart run from the rail to the bottom of the page, the last one at x = 1760.
        for (var x = 20f; x < Width; x += 60)
            svg.Add($"<rect x=\"{x}\" y=\"690\" width=\"6\" height=\"110\" fill=\"#2B1D3D\"/>");
    }

    private static void Lodge(SvgText svg, Random random)
    {
        Sky(svg, "#0A1630", "#3A5C8C", random, 180);

        // Peaks with snow on their tops.
        for (var i = 0; i < 6; i++)
        {
            // Peak centres are 240 to 440 apart, and w is half a peak's base, at least 300, so
            // neighbouring peaks always overlap at the foot.
            var cx = (i * 340) + 60 + (float)(random.NextDouble() * 100);
            var h = 260 + (float)(random.NextDouble() * 160);
            var w = 300 + (float)(random.NextDouble() * 140);
            // The snow's outer corners lie on the slopes because 0.25 of the half width goes with
            // 0.75 of the height. With w = 400 and h = 300 the tip is at y 300, and 75 below it
            // the peak is 100 wide on each side, just where the corners are. Change one factor
            // without the other and the snow leaves the rock. The inner points only make its lower
            // edge jagged.
            svg.Add($"<path d=\"M{cx - w} 600 L{cx} {600 - h} L{cx + w} 600 Z\" fill=\"#2A3F63\"/>")
                .Add($"<path d=\"M{cx - (w * 0.25f)} {600 - (h * 0.75f)} L{cx} {600 - h} L{cx + (w * 0.25f)} {600 - (h * 0.75f)} L{cx + (w * 0.1f)} {600 - (h * 0.7f)} L{cx} {600 - (h * 0.78f)} L{cx - (w * 0.12f)} {600 - (h * 0.68f)} Z\" fill=\"#E8F0FA\"/>");
        }

        Ridge(svg, random, 640, 40, 8, "#DCE6F2");

        // Pines along the foot of the slope.
        for (var x = 10f; x < Width; x += 50 + (float)(random.NextDouble() * 50))
        {
            var h = 90 + (float)(random.NextDouble() * 70);
            svg.Add($"<path d=\"M{x} {660 - h} L{x + 26} {660} L{x - 26} {660} Z\" fill=\"#10261F\"/>");
        }

        // The snowfield follows the pines and starts at their foot. The flakes come last, over the
        // whole page, so they fall in front of everything.
        svg.Add($"<rect x=\"0\" y=\"660\" width=\"{Width}\" height=\"{Height - 660}\" fill=\"#E3EBF5\"/>");
        for (var i = 0; i < 120; i++)
            svg.Add($"<circle cx=\"{random.NextDouble() * Width:F0}\" cy=\"{random.NextDouble() * Height:F0}\" r=\"{1 + (random.NextDouble() * 2):F1}\" fill=\"#FFFFFF\" fill-opacity=\"0.7\"/>");
    }

    private static void Palace(SvgText svg, Random random)
    {
        // No stars here, so the sparks at the end are the only thing in the palace that takes from
        // the Random.
        Sky(svg, "#2A0A14", "#6B1A2A", random, 0);

        // A hall of arches, lit from within.
        svg.Add($"<rect x=\"0\" y=\"0\" width=\"{Width}\" height=\"{Height}\" fill=\"#3A0E1A\" fill-opacity=\"0.4\"/>");
        // Bays of 300 fill the width exactly six times. Another step needs new offsets inside the
        // bay too.
        for (var x = 0f; x < Width; x += 300)
        {
            // An arch is a true half circle only while its span is twice its radius: 40 to 260 is
            // 220 for radius 110, and 60 to 240 is 180 for radius 90.
            svg.Add($"<path d=\"M{x + 40} 700 V300 A110 110 0 0 1 {x + 260} 300 V700 Z\" fill=\"#5A1626\"/>")
                .Add($"<path d=\"M{x + 60} 700 V310 A90 90 0 0 1 {x + 240} 310 V700 Z\" fill=\"#8C2A3A\" fill-opacity=\"0.55\"/>")
                .Add($"<rect x=\"{x}\" y=\"0\" width=\"40\" height=\"740\" fill=\"#C99A4A\"/><rect x=\"{x + 6}\" y=\"0\" width=\"6\" height=\"740\" fill=\"#E8C477\"/>");
        }

        // Covers the columns' lowest 40, which run down to 740, so they stand on the floor without
        // a seam.
        svg.Add($"<rect x=\"0\" y=\"700\" width=\"{Width}\" height=\"{Height - 700}\" fill=\"#2A0A12\"/>");
        for (var x = 0f; x < Width; x += 80)
            svg.Add($"<path d=\"M{x} 700 L{x + 40} 740 L{x + 80} 700 L{x + 40} 800 Z\" fill=\"#3A0E1A\"/>");
        for (var i = 0; i < 40; i++)
            svg.Add($"<circle cx=\"{random.NextDouble() * Width:F0}\" cy=\"{100 + (random.NextDouble() * 500):F0}\" r=\"2\" fill=\"#FFE8A3\" fill-opacity=\"{0.3 + (random.NextDouble() * 0.5):F2}\"/>");
    }

    /// <summary>A full moon in a soft glow of its sky's colour; its face is the same on every page.</summary>
    private static string Moon(string glow) =>
        new SvgText(100, 100)
            .Add($"<defs><radialGradient id=\"glow\"><stop offset=\"0.6\" stop-color=\"{glow}\" stop-opacity=\"0.4\"/><stop offset=\"1\" stop-color=\"{glow}\" stop-opacity=\"0\"/></radialGradient></defs>")
            .Raw("<circle cx=\"50\" cy=\"50\" r=\"50\" fill=\"url(#glow)\"/><circle cx=\"50\" cy=\"50\" r=\"32\" fill=\"#FFF6DD\"/>")
            .Raw("<circle cx=\"40\" cy=\"43\" r=\"6\" fill=\"#EFE3C0\"/><circle cx=\"61\" cy=\"60\" r=\"4\" fill=\"#EFE3C0\"/>")
            .ToString();

    /// <summary>A string of lanterns sagging between two posts out of sight.</summary>
    private static string Lanterns()
    {
        // The string's path below writes the width out as 560 and its middle as 280, so all three
        // numbers must change together.
        const float width = 560;
        // Counts the equal stretches of string, not the lanterns: the loop skips both ends and
        // hangs ten.
        const int count = 11;
        var svg = new SvgText(width, 80)
            .Raw("<path d=\"M0 6 Q280 86 560 6\" fill=\"none\" stroke=\"#0A1A14\" stroke-width=\"2\"/>");
        for (var i = 1; i < count; i++)
        {
            // A point on the string, and the lantern hanging a little below it.
            var t = i / (float)count;
            // The same quadratic curve as the string: its ends are at y 6 and its control at 86,
            // which is 80 lower, and x is linear because the control sits midway. For i = 5, t is
            // 0.455, which gives x 254.5 and y about 45.7.
            var (x, y) = (width * t, 6 + (2 * (1 - t) * t * 80));
            var colour = (i % 3) switch { 0 => "#F6C66B", 1 => "#F08A5D", _ => "#FFE8A3" };
            svg.Add($"<rect x=\"{x - 0.75f}\" y=\"{y}\" width=\"1.5\" height=\"6\" fill=\"#0A1A14\"/>")
                .Add($"<circle cx=\"{x}\" cy=\"{y + 13}\" r=\"13\" fill=\"{colour}\" fill-opacity=\"0.18\"/>")
                .Add($"<circle cx=\"{x}\" cy=\"{y + 13}\" r=\"7\" fill=\"{colour}\"/>");
        }

        return svg.ToString();
    }

    /// <summary>A small sailing boat on the water, with its reflection.</summary>
    private static string Boat() =>
        new SvgText(110, 80)
            .Raw("<path d=\"M52 58 L52 6 L96 54 Z\" fill=\"#E9E2D0\"/><path d=\"M47 58 L47 16 L14 54 Z\" fill=\"#CFC6B4\"/>")
            .Raw("<rect x=\"48\" y=\"4\" width=\"3\" height=\"58\" fill=\"#2A1C14\"/>")
            .Raw("<path d=\"M4 60 L106 60 L92 74 L18 74 Z\" fill=\"#3A2418\"/><rect x=\"4\" y=\"59\" width=\"102\" height=\"3\" fill=\"#C99A4A\"/>")
            .Raw("<rect x=\"20\" y=\"77\" width=\"70\" height=\"2\" rx=\"1\" fill=\"#F6C66B\" fill-opacity=\"0.35\"/>")
            .ToString();

    /// <summary>A lighthouse on its rock, its lamp lit.</summary>
    private static string Lighthouse() =>
        new SvgText(60, 112)
            .Raw("<circle cx=\"30\" cy=\"22\" r=\"22\" fill=\"#FFE8A3\" fill-opacity=\"0.2\"/>")
            .Raw("<path d=\"M2 112 Q8 94 22 96 L40 96 Q54 94 58 112 Z\" fill=\"#1E2B3A\"/>")
            .Raw("<path d=\"M18 98 L22 36 L38 36 L42 98 Z\" fill=\"#E9E2D0\"/>")
            .Raw("<path d=\"M20 74 L40 74 L41 86 L19 86 Z M21 50 L39 50 L40 62 L20 62 Z\" fill=\"#B8323F\"/>")
            .Raw("<rect x=\"20\" y=\"24\" width=\"20\" height=\"12\" fill=\"#FFE8A3\"/><path d=\"M17 25 L30 12 L43 25 Z\" fill=\"#1E2B3A\"/>")
            .ToString();

    /// <summary>The mountain cabin in the snow, with warm windows and smoke from its chimney.</summary>
    private static string Cabin() =>
        new SvgText(126, 96)
            .Raw("<path d=\"M92 4 Q100 10 94 16 Q88 22 96 28\" fill=\"none\" stroke=\"#C8D4E4\" stroke-opacity=\"0.6\" stroke-width=\"3\" stroke-linecap=\"round\"/>")
            .Raw("<rect x=\"86\" y=\"28\" width=\"12\" height=\"24\" fill=\"#3B2618\"/>")
            .Raw("<path d=\"M14 92 V52 L63 20 L112 52 V92 Z\" fill=\"#3B2618\"/>")
            .Raw("<path d=\"M4 56 L63 14 L122 56 L116 62 L63 26 L10 62 Z\" fill=\"#E8F0FA\"/>")
            .Raw("<rect x=\"24\" y=\"62\" width=\"20\" height=\"16\" fill=\"#FFC66B\"/><rect x=\"82\" y=\"62\" width=\"20\" height=\"16\" fill=\"#FFC66B\"/><rect x=\"54\" y=\"64\" width=\"18\" height=\"28\" fill=\"#FFB050\"/>")
            .Raw("<path d=\"M0 96 Q63 84 126 96 Z\" fill=\"#E3EBF5\"/>")
            .ToString();

    /// <summary>A chandelier on its cord, five candles on a gold bow in a warm glow.</summary>
    private static string Chandelier()
    {
        var svg = new SvgText(120, 96)
            .Raw("<circle cx=\"60\" cy=\"62\" r=\"34\" fill=\"#FFD98A\" fill-opacity=\"0.18\"/>")
            .Raw("<rect x=\"58.5\" y=\"0\" width=\"3\" height=\"44\" fill=\"#C99A4A\"/><circle cx=\"60\" cy=\"46\" r=\"5\" fill=\"#E8C477\"/>")
            .Raw("<path d=\"M12 54 Q60 98 108 54\" fill=\"none\" stroke=\"#E8C477\" stroke-width=\"4\"/>")
            .Raw("<path d=\"M60 46 L60 80\" stroke=\"#C99A4A\" stroke-width=\"3\"/><path d=\"M54 80 L66 80 L60 90 Z\" fill=\"#E8C477\"/>");
        // Candles stand 23 apart, at x 14, 37, 60, 83 and 106. Their heights are set by hand to
        // sit four to five above the bow, which hangs lowest in the middle.
        for (var c = -2; c <= 2; c++)
            svg.Add($"<circle cx=\"{60 + (c * 23)}\" cy=\"{(Math.Abs(c) == 2 ? 52 : Math.Abs(c) == 1 ? 66 : 72)}\" r=\"6\" fill=\"#FFF1C4\"/>");
        return svg.ToString();
    }
}
