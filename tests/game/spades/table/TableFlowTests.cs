/*
 * Plays whole games at a TableStage without input, through deal after deal, until the summary
 * reports the game complete. One test then audits the room's recorded card plays and the final
 * scores, the other the coin totals around the Continue button. FinishedSummary is the stop
 * condition for both, and TableTurnTests also uses AssertTricksWhole on single deals.
 */
using CFramework;
using Spades.Economy;
using Spades.Shell;
using Spades.Summary;

namespace Spades.Game.Tests.Table;

public sealed class TableFlowTests
{
    private const int GameFrames = 400_000;

    [Fact]
    public void A_hands_off_game_runs_deal_after_deal_to_its_end_with_four_cards_from_four_seats_in_each_trick()
    {
        using var stage = new TableStage();
        var room = stage.Open().Room;

        stage.Driver.RunUntil(() => FinishedSummary() is not null, GameFrames);

        // Plays of all the deals stay in the room's record, so two deals must give 104.
        Assert.Equal(52 * room.PRD.Round, AssertTricksWhole(room));
        Assert.Contains(room.PPS, seat => seat.RealScore >= SCV.TargetMax || seat.RealScore <= SCV.TargetMin);
    }

    [Fact]
    public void A_finished_game_is_paid_as_its_summary_opens_and_continue_pressed_twice_opens_the_panel_once_and_pays_nothing_more()
    {
        using var stage = new TableStage();
        var coins = PlayerGD.r.CoinCount;
        var room = stage.Open().Room;
        stage.Driver.RunUntil(() => FinishedSummary() is not null, GameFrames);
        stage.Driver.RunFrames(2);
        var self = room.PPS[0];
        var row = TableStage.Level;
        var prize = self.Rank switch { 1 => row.FirstReward, 2 => row.SecondReward, _ => 0 };
        // The coins were read before the table opened, so a net change from opening or play would
        // fail here as well.
        Assert.Equal((coins + prize, row.Bet), (PlayerGD.r.CoinCount, PlayerGD.r.BankCoinCount));

        stage.Driver.Click("Canvas/UIRoot/SpadesSummaryUI/Content/ContiuneButton");
        stage.Driver.RunFrames(12);
        stage.Driver.Click("Canvas/UIRoot/SpadesSummaryUI/Content/ContiuneButton");
        stage.Driver.RunSeconds(2);

        Assert.Equal((coins + prize, row.Bet), (PlayerGD.r.CoinCount, PlayerGD.r.BankCoinCount));
        Assert.True(stage.Driver.NodeAt("Canvas/UIRoot/SpadesSummaryUI/RewardUI").Active);
    }

    /// <summary>
    /// Null while no summary is open and also while one is open but not complete, as after a deal
    /// that leaves the game undecided.
    /// </summary>
    internal static SpadesSummaryUICtrl? FinishedSummary() =>
        UIManager.I.GetOpenUI(SpadeCF.SummaryUI)?.Get<SpadesSummaryUICtrl>() is { IsComplete: true } summary
            ? summary
            : null;

    /// <summary>Checks that every trick has four cards from four seats; gives the number of cards played.</summary>
    internal static int AssertTricksWhole(Spades.Rules.PokerRoom room)
    {
        var plays = room.Oparations.OfType<PokerGame.Core.PlayerOpration>()
            .Where(op => op.GetType(PokerGame.Core.PlayerOprationType.None) == PokerGame.Core.PlayerOprationType.PlayPoker)
            .ToList();
        // No plays at all would pass this check and the loop, so callers must also compare the
        // returned count.
        Assert.Equal(0, plays.Count % 4);
        for (var start = 0; start < plays.Count; start += 4)
        {
            var seats = plays.Skip(start).Take(4).Select(op => op.Player.Id).Distinct().Count();
            Assert.True(seats == 4, $"trick {start / 4} has cards from {seats} seats");
        }

        return plays.Count;
    }
}
