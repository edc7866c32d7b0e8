/*
 * Plays deals or whole games by running frames, and then tests what the summary and its reward
 * panel do: the countdown, the replay and its fee, the way out, and the fireworks. FinishGame
 * brings a table to the end of its game; a click on the summary's continue button then opens the
 * reward panel, whose buttons and effect the later steps use. Coins are changed through PDM to
 * make a replay affordable or not. The fireworks are judged from drawn pictures, by comparing
 * pixels.
 */
using CFramework;
using Spades.Economy;
using Spades.Shell;
using Spades.Engine;
using Spades.Table;

namespace Spades.Game.Tests.Table;

public sealed class SummaryTests
{
    private const string Summary = "Canvas/UIRoot/SpadesSummaryUI";
    private const string LevelUpButtons = "PlayerLevelUpUI/Content/Buttons";
    private const int GameFrames = 400_000;

    // A pixel the fireworks change by this much in some channel is lit by them; one whose channels then span this much is
    // a vivid colour, not a grey.
    private const int LitStep = 64;
    private const int Vivid = 80;

    [Fact]
    public void The_countdown_runs_from_five_to_nought_a_second_apart_and_the_next_deal_follows_half_a_second_later()
    {
        using var stage = new TableStage();
        var room = stage.Open().Room;
        stage.Driver.RunUntil(() => UIManager.I.GetOpenUI(SpadeCF.SummaryUI) is not null, GameFrames);
        var seen = new List<string>();
        var text = stage.Driver.NodeAt(Summary + "/Content/ContineText").Get<Label>()!;

        // The loop gives up after seven seconds, enough for five seconds of counting and the half
        // second that follows, and ends early once the next deal begins.
        for (var frame = 0; frame < 60 * 7 && room.PRD.Round == 1; frame++)
        {
            // A text is noted only when it differs from the last one, so a number shown for sixty
            // frames is listed once and one that came back would be listed again.
            if (seen.Count == 0 || seen[^1] != text.Text)
                seen.Add(text.Text);
            stage.Driver.RunFrames();
        }

        Assert.Equal(
            ["Continue . . . 5", "Continue . . . 4", "Continue . . . 3", "Continue . . . 2", "Continue . . . 1", "Continue . . . 0"],
            seen);
        Assert.Equal(2, room.PRD.Round);
    }

    [Fact]
    public void Play_again_pressed_twice_takes_one_fee_and_opens_one_new_table()
    {
        using var stage = new TableStage();
        var old = stage.Open();
        FinishGame(stage);
        stage.Driver.Click(Summary + "/Content/ContiuneButton");
        stage.Driver.RunSeconds(1.5);
        // Read after the game has paid out, so the difference at the end is the fee alone.
        var coins = PlayerGD.r.CoinCount;

        // The point is found once, before the first press, and no frame runs between the two
        // presses. Both therefore reach the button before the old table can be replaced.
        var again = stage.Driver.ScreenPointOf(Summary + "/RewardUI/Content/Buttons/ContiuneButton");
        for (var press = 0; press < 2; press++)
        {
            stage.Driver.PressAt(again);
            stage.Driver.Release();
        }

        // A table must exist and be a different one from the old; waiting for any table would end
        // at once.
        stage.Driver.RunUntil(() => SpadesGameMainUI.I is { } table && table != old, 600);
        stage.Driver.RunFrames(5);

        Assert.Equal(coins - TableStage.Level.Bet, PlayerGD.r.CoinCount);
        Assert.False(old.IsAlive());
        Assert.Null(UIManager.I.GetOpenUI(SpadeCF.SummaryUI));
    }

    [Fact]
    public void Play_again_without_the_fee_opens_the_shop_and_keeps_the_press_for_later()
    {
        using var stage = new TableStage();
        stage.Open();
        FinishGame(stage);
        stage.Driver.Click(Summary + "/Content/ContiuneButton");
        stage.Driver.RunSeconds(1.5);
        // Takes away all the coins that the player has, whatever the game paid.
        PDM.ChangeCoin(-PlayerGD.r.CoinCount);
        stage.Driver.RunFrames(2);

        stage.Driver.Click(Summary + "/RewardUI/Content/Buttons/ContiuneButton");
        // The refused press must not take the balance below zero.
        Assert.Equal(0, PlayerGD.r.CoinCount);
        // Exactly one fee is given back, so the balance can return to zero only if the second
        // press is accepted and charged once.
        PDM.ChangeCoin(TableStage.Level.Bet);
        stage.Driver.RunFrames(20);
        stage.Driver.Click("GameChargeUI/Content/CloseButton");
        stage.Driver.RunSeconds(0.6);
        stage.Driver.Click(Summary + "/RewardUI/Content/Buttons/ContiuneButton");
        stage.Driver.RunFrames(5);

        Assert.Equal(0, PlayerGD.r.CoinCount);
    }

    [Fact]
    public void After_a_level_up_a_replay_that_cant_be_paid_still_leaves_the_way_to_the_map()
    {
        using var stage = new TableStage();
        stage.Open();
        FinishGame(stage);
        stage.Driver.Click(Summary + "/Content/ContiuneButton");
        stage.Driver.RunSeconds(1.5);
        // The level-up is announced by hand, so the test doesn't depend on how many points the
        // game brought.
        MessageManger.SendMessage(ProjectMessage.PlayerLevelUp, null);
        PDM.ChangeCoin(-PlayerGD.r.CoinCount);
        stage.Driver.RunFrames(2);

        stage.Driver.Click(Summary + "/RewardUI/Content/Buttons/ContiuneButton");
        stage.Driver.RunSeconds(1);
        // The level-up popup now stands between the player and the replay. Its continue button
        // leads to the shop for want of coins, and the popup must still be usable once the shop is
        // closed.
        stage.Driver.Click(LevelUpButtons + "/ContiuneButton");
        stage.Driver.RunFrames(20);
        stage.Driver.Click("GameChargeUI/Content/CloseButton");
        stage.Driver.RunSeconds(0.6);
        stage.Driver.Click(LevelUpButtons + "/BackButton");
        // Reaching the map is the real check here, since the wait fails if it never opens; the
        // balance shows that nothing was charged on the way.
        stage.Driver.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.LevelMapUI) is not null, 600);

        Assert.Equal(0, PlayerGD.r.CoinCount);
    }

    [Fact]
    public void Leaving_while_the_summary_counts_down_closes_it_and_starts_no_deal()
    {
        using var stage = new TableStage();
        var table = stage.Open();
        var room = table.Room;
        stage.Driver.RunUntil(() => UIManager.I.GetOpenUI(SpadeCF.SummaryUI) is not null, GameFrames);
        var summary = UIManager.I.GetOpenUI(SpadeCF.SummaryUI)!;
        // Two seconds in, the countdown of five still has time to run, so leaving interrupts it.
        stage.RunSeconds(2);

        MessageManger.SendMessage(ProjectMessage.QuitGameIn, null);
        // Ten seconds is longer than what was left of the countdown, so a timer that outlived the
        // table would have started deal 2 by now.
        stage.RunSeconds(10);

        Assert.False(table.IsAlive());
        Assert.False(summary.IsAlive());
        Assert.Equal(1, room.PRD.Round);
    }

    [Theory]
    [InlineData(1, 1334, 750)]
    [InlineData(2, 1334, 750)]
    [InlineData(2, 800, 450)]
    [InlineData(2, 1024, 768)]
    [InlineData(2, 2560, 1080)]
    public void The_first_two_places_get_fireworks_that_are_seen_to_fly_for_seconds(int place, int width, int height)
    {
        using var stage = new TableStage(width, height);
        var room = stage.Open().Room;
        FinishGame(stage);
        var self = room.PPS.First(seat => seat.IsSelf);
        // The local player trades ranks with whoever holds the wanted place, so no rank is used
        // twice. If the player already holds it, the exchange changes nothing. It is done before
        // the click that opens the reward panel.
        var other = room.PPS.First(seat => seat.Rank == place);
        (other.Rank, self.Rank) = (self.Rank, place);

        stage.Driver.Click(Summary + "/Content/ContiuneButton");
        stage.Driver.RunUntil(() => stage.Driver.IsShown(Summary + "/Effect"), 600);
        stage.Driver.RunSeconds(0.5);
        var frames = new List<byte[]>();
        // Sixteen pictures a quarter of a second apart cover four seconds.
        for (var i = 0; i < 16; i++)
        {
            frames.Add(stage.Driver.Draw().Bytes);
            if (i == 8)
                stage.Keep($"fireworks-place{place}");
            stage.Driver.RunSeconds(0.25);
        }

        // The panel is still by now: what changes from one picture to the next is the fireworks.
        var changed = frames.Zip(frames.Skip(1)).Count(pair => !pair.First.AsSpan().SequenceEqual(pair.Second));
        Assert.True(changed >= 14, $"Only {changed} of 15 pictures over four seconds differ from the one before.");
    }

    // Each picture is drawn twice, once with the fireworks moved far off: what differs is the fireworks' own light.
    [Theory]
    [InlineData(1334, 750)]
    [InlineData(800, 450)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_fireworks_are_bright_colours_that_never_cover_the_reward_panels_title_or_figures(int width, int height)
    {
        using var stage = new TableStage(width, height);
        var room = stage.Open().Room;
        FinishGame(stage);
        var self = room.PPS.First(seat => seat.IsSelf);
        var first = room.PPS.First(seat => seat.Rank == 1);
        (first.Rank, self.Rank) = (self.Rank, 1);
        stage.Driver.Click(Summary + "/Content/ContiuneButton");
        stage.Driver.RunUntil(() => stage.Driver.IsShown(Summary + "/Effect"), 600);

        var effect = stage.Driver.NodeAt(Summary + "/Effect");
        var panel = Summary + "/RewardUI/Content";
        // The boxes of the title and figures are gathered once, from nodes that are shown and draw
        // something, because the panel no longer moves.
        var figures = new[] { panel + "/LevelTitle", panel + "/OrderTitles", panel + "/RewardPart" }
            .SelectMany(path => stage.Driver.NodeAt(path).Branch().Where(node => node.IsActiveInTree && node.Get<Graphic>() is not null))
            .Select(node => Spades.Tests.Support.StageDriver.OnScreen(node))
            .ToList();
        var (lit, bright, covered) = (0, 0, new List<string>());
        for (var shot = 0; shot < 24; shot++)
        {
            stage.Driver.RunSeconds(0.15);
            // No frame runs between the two drawings, so the effect's place is all that differs.
            // The first is copied to keep its pixels while the second is drawn, and the effect is
            // moved and not switched off, so its flight goes on undisturbed.
            using var with = stage.Driver.Draw().Copy();
            effect.LocalPosition += new System.Numerics.Vector3(100_000, 0, 0);
            using var without = stage.Driver.Draw().Copy();
            effect.LocalPosition -= new System.Numerics.Vector3(100_000, 0, 0);
            if (shot == 6)
                stage.Keep("fireworks-over-rewards");

            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var (a, b) = (with.GetPixel(x, y), without.GetPixel(x, y));
                    // The channel that changes most decides: a pixel that gains 70 in red and
                    // nothing else counts as lit, one that gains 60 in all three doesn't.
                    if (Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))) < LitStep)
                        continue;

                    lit++;
                    // The gap between the strongest and the weakest channel measures colour.
                    // Values of 255, 200 and 100 span 155 and are vivid; 200, 200 and 190 span 10
                    // and are close to grey.
                    if (Math.Max(a.Red, Math.Max(a.Green, a.Blue)) - Math.Min(a.Red, Math.Min(a.Green, a.Blue)) >= Vivid)
                        bright++;
                    // Takes the middle of the pixel and flips its row, since the boxes count
                    // upward from the bottom: row 0 of a picture 750 high lies at 749.5.
                    var point = new System.Numerics.Vector2(x + 0.5f, height - y - 0.5f);
                    if (figures.Any(box => box.Contains(point)))
                        covered.Add($"({x}, {y}) at {shot * 0.15:0.00} s");
                }
            }
        }

        Assert.True(covered.Count == 0, $"The fireworks light {covered.Count} pixels of the panel's title and figures, as {string.Join(", ", covered.Take(5))}.");
        // The pixels of all 24 shots are added up and must pass one hundredth of the window, such
        // as 3600 at 800 by 450. Without this, fireworks that draw nothing would pass the test for
        // covering.
        Assert.True(lit > width * height / 100, $"The fireworks light only {lit} pixels over {24 * 0.15:0.0} seconds.");
        Assert.True(bright >= lit / 2, $"Only {bright} of the {lit} pixels that the fireworks light are a vivid colour.");
    }

    /// <summary>
    /// Runs frames until the game's last summary is there and then thirty more before the caller
    /// clicks on it. The limit is high because a game can take many deals.
    /// </summary>
    private static void FinishGame(TableStage stage)
    {
        stage.Driver.RunUntil(() => TableFlowTests.FinishedSummary() is not null, GameFrames);
        stage.Driver.RunFrames(30);
    }
}
