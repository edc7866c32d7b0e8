/*
 * Plays the whole game up to the level map, turns through its five pages and checks where the
 * scenery lies. The moon is looked for by colour in a drawn picture, with everything in front of
 * the scenery hidden for that one drawing. The other pieces are checked by their rectangles on the
 * screen, against the window's edges and against the controls of the same page. Each page is given
 * a second after its button is clicked before anything is measured.
 */
using Spades.Engine;
using Spades.Game.Tests.Screens;

namespace Spades.Game.Tests.Map;

/// <summary>The map's scenery as a player sees it, in the whole game, at the window sizes that matter.</summary>
public sealed class SceneryTests
{
    private const string Map = "LevelMapUI/Content";

    // The face of every moon that the scenery draws.
    private static readonly (int R, int G, int B) MoonFace = (0xFF, 0xF6, 0xDD);

    [Theory]
    [InlineData(1334, 750)]
    [InlineData(800, 450)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Where_a_page_shows_its_moon_the_whole_moon_is_below_the_top_bar(int width, int height)
    {
        using var run = new GameRun(width, height);
        run.ToTheMap();
        var driver = run.Driver;
        var bar = driver.NodeAt("LevelMapUI/SpadesTopBar");
        Assert.True(ScreenSpace.TryToScreen(bar, bar.ToWorld(new System.Numerics.Vector3(0, bar.Rect.Y, 0)), out var barBottom));
        // Screen points count upward from the bottom while picture rows count down from the top,
        // so the bar's lower edge is flipped. In a window 750 high, an edge at 650 becomes row
        // 100.
        var barRow = Screen.Height - barBottom.Y;
        var moons = new List<int>();
        for (var page = 0; page < 5; page++)
        {
            driver.Click($"LevelMapUI/Content/PageButtons/{page}");
            driver.RunSeconds(1);
            // A page without a moon gives null and is passed over; the count after the loop keeps
            // the test from passing when no page has one.
            if (SceneryOnly(driver, () => MoonTop(driver)) is not { } top)
                continue;

            moons.Add(page + 1);
            Assert.True(top > barRow, $"Page {page + 1}'s moon reaches up to row {top}, under the top bar, which ends at row {barRow}.");
        }

        Assert.True(moons.Count > 0, "No page shows a moon.");
    }

    [Theory]
    [InlineData(1334, 750)]
    [InlineData(800, 450)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Every_piece_of_a_pages_scenery_shows_whole_clear_of_the_top_bar_and_every_control(int width, int height)
    {
        using var run = new GameRun(width, height);
        run.ToTheMap();
        var driver = run.Driver;
        var window = new Rect(0, 0, width, height);
        for (var page = 0; page < 5; page++)
        {
            driver.Click($"LevelMapUI/Content/PageButtons/{page}");
            driver.RunSeconds(1);
            var controls = Controls(driver, page);
            // The Backdrop is left out, so it may run past the window's edge and lie behind the
            // controls; hidden children aren't measured either.
            var pieces = driver.NodeAt($"{Map}/PageBgs/{page}").Children
                .Where(child => child.Active && child.Name != "Backdrop").ToList();
            Assert.True(pieces.Count > 0, $"Page {page + 1} shows no piece of scenery.");
            foreach (var piece in pieces)
            {
                var seen = StageDriver.OnScreen(piece);
                Assert.True(
                    seen.Left >= window.Left && seen.Right <= window.Right && seen.Bottom >= window.Bottom && seen.Top <= window.Top,
                    $"Page {page + 1}'s {piece.Name} at {seen} is cut by the window's edge.");
                foreach (var (name, control) in controls)
                    Assert.False(seen.Overlaps(control), $"Page {page + 1}'s {piece.Name} at {seen} lies under {name} at {control}.");
            }
        }
    }

    // What the player reads or presses on a page of the map, where it is seen.
    private static List<(string Name, Rect Seen)> Controls(Spades.Tests.Support.StageDriver driver, int page)
    {
        // Fixed controls come first, then the page buttons, then what the current page of levels
        // holds, so the list must be built again for each page.
        var paths = new[]
            {
                "LevelMapUI/SpadesTopBar", $"{Map}/TopButton", $"{Map}/FreeBonusHolder", $"{Map}/FreeVideo",
                $"{Map}/BottomPart/Plate", $"{Map}/LevelListScrollRect/Navigation",
            }
            .Select(path => driver.NodeAt(path))
            .Concat(driver.NodeAt($"{Map}/PageButtons").Children)
            .Concat(driver.NodeAt($"{Map}/LevelListScrollRect/Pages/{page}").Children);
        return [.. paths.Select(node => (node.Name, StageDriver.OnScreen(node)))];
    }

    // The picture's first row with a moon's face in it, from the top, or null where the page shows no moon.
    private static int? MoonTop(Spades.Tests.Support.StageDriver driver)
    {
        // Rows are read from the top down, so the first matching pixel gives the moon's highest
        // row and the search can stop there.
        var picture = driver.Draw();
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var pixel = picture.GetPixel(x, y);
                if (Near(pixel.Red, MoonFace.R) && Near(pixel.Green, MoonFace.G) && Near(pixel.Blue, MoonFace.B))
                    return y;
            }
        }

        return null;
    }

    /// <summary>
    /// Allows for small shifts in drawing: a face value of 221 matches channels from 218 to 224.
    /// </summary>
    private static bool Near(byte channel, int face) => Math.Abs(channel - face) <= 3;

    // Draws the page's scenery with everything in front of it hidden, and shows it all again.
    private static T SceneryOnly<T>(Spades.Tests.Support.StageDriver driver, Func<T> look)
    {
        // The list is made before anything is hidden, because the filter asks for active nodes and
        // would find none of them afterwards. Nodes that were already hidden stay out of it and so
        // stay hidden at the end. The top bar is added without that filter and is active
        // afterwards in any case.
        var front = driver.NodeAt("LevelMapUI/Content").Children.Where(child => child.Name != "PageBgs" && child.Active)
            .Append(driver.NodeAt("LevelMapUI/SpadesTopBar")).ToList();
        front.ForEach(node => node.Active = false);
        // The nodes come back even when the look throws, so a failed look doesn't leave the map
        // hidden.
        try
        {
            return look();
        }
        finally
        {
            front.ForEach(node => node.Active = true);
        }
    }
}
