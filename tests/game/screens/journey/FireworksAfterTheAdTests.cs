/*
 * Plays a full game, turns it into a win for the player and holds the ad that follows open for
 * 12.5 seconds. While the ad is up the reward panel must be open and the fireworks off. Once it
 * closes, the test steps frame by frame until LitPixels finds light that comes from the fireworks,
 * so an active node that draws nothing does not pass.
 */
using CFramework;
using Spades.Economy;
using Spades.Engine;
using Xunit.Abstractions;

namespace Spades.Game.Tests.Screens;

/// <summary>A won game's celebration, when the ad after "Game complete" is read for a while before it is closed.</summary>
public sealed class FireworksAfterTheAdTests(ITestOutputHelper output)
{
    private const string Summary = "SpadesSummaryUI";
    private const double AdSeconds = 12.5;
    private const int FramesAfterTheAd = 90;

    // A pixel that the fireworks change by this much in some channel is lit by them.
    private const int LitStep = 64;

    [Fact]
    public void The_fireworks_wait_under_a_long_ad_and_light_up_in_the_frames_after_it_closes()
    {
        using var run = new GameRun();
        var driver = run.Driver;
        run.ToTheMap();
        var table = run.PlayFirstLevel();
        var summary = NewPlayerJourneyTests.PlayToTheEnd(run, new NewPlayerJourneyTests.Hands(driver, 0), table);
        var self = summary.gameData.PPS.Single(seat => seat.IsSelf);
        // Swaps the two ranks before the button is clicked, so the summary goes on as after a win.
        // A player in third place gives that rank to the winner and takes first; if the player has
        // already won, both names mean the same seat and nothing changes.
        var first = summary.gameData.PPS.Single(seat => seat.Rank == 1);
        (first.Rank, self.Rank) = (self.Rank, 1);

        driver.Click(Summary + "/Content/ContiuneButton");
        driver.RunUntil(() => run.Phone.Ads.Shown is not null, 60);
        driver.RunSeconds(AdSeconds);
        Assert.True(driver.IsShown(Summary + "/RewardUI/Content"), "the reward panel did not open as the ad came up");
        Assert.False(driver.IsShown(Summary + "/Effect"), "the fireworks went off under the ad");

        run.Phone.Ads.Shown!.Close();
        var effect = UIManager.I.GetOpenUI(SpadeCF.SummaryUI)!.Find("Effect")!;
        int? firstLit = null;
        for (var frame = 1; frame <= FramesAfterTheAd && firstLit is null; frame++)
        {
            driver.RunFrames();
            // The cheap check comes first, since LitPixels draws the whole picture twice.
            if (effect.IsActiveInTree && LitPixels(driver, effect) > 0)
                firstLit = frame;
        }

        Assert.True(firstLit is not null, $"no spark showed in the {FramesAfterTheAd} frames after the ad closed");
        output.WriteLine($"The first lit frame is frame {firstLit} after the ad closed.");
        driver.RunSeconds(0.5);
        run.Keep("fireworks-after-the-ad");
    }

    // The picture is drawn twice, once with the fireworks moved far off: what differs is their own light.
    private static int LitPixels(Spades.Tests.Shell.ShellDriver driver, Node effect)
    {
        using var with = driver.Draw().Copy();
        effect.LocalPosition += new System.Numerics.Vector3(100_000, 0, 0);
        using var without = driver.Draw().Copy();
        // Puts the node back where it was, so the frames that follow are not disturbed. No frame
        // is run between the two drawings, so nothing but the shift should differ.
        effect.LocalPosition -= new System.Numerics.Vector3(100_000, 0, 0);
        var a = with.GetPixelSpan();
        var b = without.GetPixelSpan();
        var lit = 0;
        // Four bytes make a pixel, and the fourth is not compared. The subtraction is done in int,
        // so it cannot wrap: 10 against 74 gives 64, which just counts as lit.
        for (var i = 0; i + 3 < a.Length; i += 4)
        {
            if (Math.Abs(a[i] - b[i]) >= LitStep || Math.Abs(a[i + 1] - b[i + 1]) >= LitStep || Math.Abs(a[i + 2] - b[i + 2]) >= LitStep)
                lit++;
        }

        return lit;
    }
}
