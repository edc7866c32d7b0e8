/*
 * Starts the whole game at several window sizes, goes to the map and measures where things are
 * drawn. Positions come from the screen in pixels and are divided by the canvas scale where a
 * limit is given in canvas units, so one limit serves all sizes. The checks cover the columns at
 * both edges, the bank with its caption, and the pointing hand. Heights grow upwards, so Top is
 * larger than Bottom.
 */
using Spades.Engine;
using Spades.Game.Tests.Screens;

namespace Spades.Game.Tests.Map;

/// <summary>The map's furniture as a new player sees it, in the whole game, at the window sizes that matter.</summary>
public sealed class MapLayoutTests
{
    private const string Bar = "LevelMapUI/SpadesTopBar";
    private const string Map = "LevelMapUI/Content";
    private const string FirstLevel = Map + "/LevelListScrollRect/Pages/0/1/UnLockPart";

    // Canvas units by which two things in one column may stand apart from the window's edge.
    private const float ColumnSlack = 40;

    // The rim of the bank's pill, and a little air inside it, in the pill's units.
    private const float PillRim = 4;

    // How far the hand's fingertip may reach onto the button it points at, in canvas units.
    private const float Touch = 4;

    /// <summary>
    /// The first two sizes have the same shape at different scales; the third is squarer and the
    /// last much wider, which moves the edges apart from the middle.
    /// </summary>
    [Theory]
    [InlineData(1334, 750)]
    [InlineData(800, 450)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_top_bar_keeps_to_the_edges_as_the_row_below_does_and_the_bank_and_the_hand_show_whole_and_clear(int width, int height)
    {
        using var run = new GameRun(width, height);
        run.ToTheMap();
        run.Keep("map-layout");
        var driver = run.Driver;
        // Pixels in one canvas unit: the smaller ratio counts, since the design must fit the
        // window both ways.
        var unit = Math.Min(width / (float)Spades.Engine.Stage.DesignWidth, height / (float)Spades.Engine.Stage.DesignHeight);
        float FromLeft(string path) => Seen(driver, path).Left / unit;
        float FromRight(string path) => (width - Seen(driver, path).Right) / unit;

        AssertColumn("the badge", FromLeft(Bar + "/PlayerHeadPic"), "the gift", FromLeft(Map + "/FreeBonusHolder"));
        AssertColumn("the gear", FromRight(Bar + "/Set"), "the bank", FromRight(Map + "/TopButton"));

        var pill = driver.NodeAt(Map + "/TopButton/BankButton/ProgressBg");
        // The pill's area less its rim on each side, so the width and height each lose 2 * 4 = 8
        // units.
        var inside = new Rect(
            pill.Rect.X + PillRim, pill.Rect.Y + PillRim, pill.Rect.Width - (2 * PillRim), pill.Rect.Height - (2 * PillRim));
        var caption = Map + "/TopButton/BankButton/ProgressBg/Caption";
        var letters = driver.LettersOf(caption);
        var from = driver.NodeAt(caption);
        // The letters are measured in the caption's own space. Going through world space into the
        // pill's makes them comparable with its rim, even if the two nodes differ in scale or
        // place.
        var ink = Rect.FromCorners(
            pill.ToLocal(from.ToWorld(letters.Min.XY0)).XY, pill.ToLocal(from.ToWorld(letters.Max.XY0)).XY);
        Assert.True(
            ink.Bottom >= inside.Bottom && ink.Top <= inside.Top,
            $"The bank's caption reaches from {ink.Bottom} to {ink.Top}, over the rim of its pill ({inside.Bottom} to {inside.Top}).");
        var (bank, bar) = (Seen(driver, Map + "/TopButton"), Seen(driver, Bar));
        Assert.False(bank.Overlaps(bar), $"The bank at {bank} reaches under the top bar at {bar}.");
        // The pill alone is measured against the cards, not the whole holder of the bank button.
        var seenPill = StageDriver.OnScreen(pill);
        foreach (var card in driver.NodeAt(Map + "/LevelListScrollRect/Pages/0").Children)
        {
            var border = StageDriver.OnScreen(card);
            Assert.False(seenPill.Overlaps(border), $"The bank's pill at {seenPill} covers the border of level {card.Name}'s card at {border}.");
        }

        var hand = Seen(driver, FirstLevel + "/TipHand");
        var window = new Rect(0, 0, width, height);
        // The scroll area is checked as well as the window, because the hand lies inside it and is
        // cut at its edges.
        var clip = Seen(driver, Map + "/LevelListScrollRect");
        Assert.True(Within(hand, window) && Within(hand, clip), $"The hand at {hand} is cut off by the window {window} or the page {clip}.");
        foreach (var tab in driver.NodeAt(Map + "/PageButtons").Children)
            Assert.False(hand.Overlaps(StageDriver.OnScreen(tab)), $"Tab {tab.Name} is drawn over the hand.");

        var play = Seen(driver, FirstLevel + "/PlayButton");
        // The width shared by hand and button: a hand from 100 to 150 and a button from 140 to 300
        // share 10. The result is negative when they stand apart.
        var across = (Math.Min(hand.Right, play.Right) - Math.Max(hand.Left, play.Left)) / unit;
        var up = (Math.Min(hand.Top, play.Top) - Math.Max(hand.Bottom, play.Bottom)) / unit;
        // The smaller of the two tells how deep the hand reaches in: 30 across and 3 up only
        // touches an edge and passes, while 30 by 10 fails.
        Assert.True(Math.Min(across, up) <= Touch, $"The hand covers {across} by {up} units of the Play button.");
    }

    private static Rect Seen(StageDriver driver, string path) => StageDriver.OnScreen(driver.NodeAt(path));

    /// <summary>
    /// Edges that coincide count as within.
    /// </summary>
    private static bool Within(Rect inner, Rect outer) =>
        inner.Left >= outer.Left && inner.Right <= outer.Right && inner.Bottom >= outer.Bottom && inner.Top <= outer.Top;

    /// <summary>
    /// Gaps of 20 and 55 units differ by 35 and pass; 20 and 65 differ by 45 and fail.
    /// </summary>
    private static void AssertColumn(string upper, float upperGap, string lower, float lowerGap) =>
        Assert.True(
            Math.Abs(upperGap - lowerGap) <= ColumnSlack,
            $"{upper} stands {upperGap:0} units from the window's edge, {lower} below it {lowerGap:0}.");
}
