/*
 * Drives single deals at the table with awkward input and timing: double taps, drags, taps right
 * after a time-out, very long frames and leaving midway. Most of the input is given inside the
 * condition passed to RunUntil, which acts when the table is ready and returns true once the
 * summary opens. A card played twice or a turn skipped then shows up in
 * TableFlowTests.AssertTricksWhole, which must count 52 cards in tricks of four seats. LegalCard
 * and VisiblePoint find what to press and where.
 */
using System.Numerics;
using CFramework;
using Spades.Cards.Views;
using Spades.Economy;
using Spades.Engine;
using Spades.Shell;

namespace Spades.Game.Tests.Table;

public sealed class TableTurnTests
{
    private const int DealFrames = 60 * 400;

    [Fact]
    public void A_deal_played_by_taps_and_drags_takes_each_card_once()
    {
        using var stage = new TableStage();
        var table = stage.Open();
        var room = table.Room;
        var played = 0;
        var dragged = 0;

        stage.Driver.RunUntil(
            () =>
            {
                // A negative BetCount means that the player has not bid yet. Both bids are clicked
                // in one go, and the final check for 2 shows that the second click changed
                // nothing.
                if (table.IsBetSelectOpen && room.PPS[0].BetCount < 0)
                {
                    stage.Driver.Click("Canvas/UIRoot/SpadesGameMain/SelectBetUI/Content/BetList/Bet2");
                    stage.Driver.Click("Canvas/UIRoot/SpadesGameMain/SelectBetUI/Content/BetList/Bet5");
                }
                else if (LegalCard(stage) is { } card)
                {
                    // Attempts alternate, starting with a tap: numbers 0, 2 and 4 are taps, 1, 3
                    // and 5 are drags 160 units up the screen.
                    if (played++ % 2 == 0)
                        TapTwice(stage, card);
                    else
                        stage.Driver.Drag(VisiblePoint(card), VisiblePoint(card) + new Vector2(0, 160));
                    // The counter has already moved on, so an even value here means a drag. It
                    // counts only if the card has left the tree at once; 13 successful attempts
                    // hold six drags, and five are required.
                    dragged += played % 2 == 0 && !card.Node.IsActiveInTree ? 1 : 0;
                }

                return UIManager.I.GetOpenUI(SpadeCF.SummaryUI) is not null;
            },
            DealFrames);

        Assert.Equal(2, room.PPS[0].BetCount);
        Assert.Equal(52, TableFlowTests.AssertTricksWhole(room));
        Assert.True(played >= 13, $"only {played} cards were played by hand");
        Assert.True(dragged >= 5, $"only {dragged} cards were played by a drag");
    }

    [Fact]
    public void A_tap_just_after_the_time_out_play_plays_no_second_card()
    {
        using var stage = new TableStage();
        var table = stage.Open();
        var room = table.Room;
        var taps = 0;

        stage.Driver.RunUntil(
            () =>
            {
                var self = stage.Table.Players[0];
                if (LegalCard(stage) is { } card && self.IsTimerShown)
                {
                    // The time-out plays in some frame; the tap lands in the next, before the table has heard of it.
                    while (self.IsTimerShown)
                        stage.Driver.RunFrames();
                    // The time-out may have played this very card; only one that still looks
                    // playable can test whether a second play is refused.
                    if (card.CanOpration && card.Node.IsActiveInTree)
                    {
                        var at = VisiblePoint(card);
                        // Press and release are both fed before the single frame runs, so the
                        // whole tap falls within it.
                        stage.Driver.Stage.Feed.PointerDown(PointerIds.Mouse, at, PointerButton.Left);
                        stage.Driver.Stage.Feed.PointerUp(PointerIds.Mouse, at, PointerButton.Left);
                        stage.Driver.RunFrames();
                        taps++;
                    }
                }

                return UIManager.I.GetOpenUI(SpadeCF.SummaryUI) is not null;
            },
            DealFrames);

        // Guards against a run in which hardly any tap was made and the card count proved nothing.
        Assert.True(taps > 3, $"only {taps} taps came after a time-out");
        Assert.Equal(52, TableFlowTests.AssertTricksWhole(room));
    }

    [Fact]
    public void A_fifteen_second_frame_in_a_computers_turn_lets_it_play_once()
    {
        using var stage = new TableStage();
        var room = stage.Open().Room;
        var stalls = 0;

        stage.Driver.RunUntil(
            () =>
            {
                // Stalls only when exactly one seat is awaited, it is not the player's, a card
                // already lies in the trick and that seat's timer shows. At most eight stalls are
                // made per deal.
                if (room.WaitOprations is [{ Palyer: { IsSelf: false } seat }] && stalls < 8
                    && room.PRD.RoundPlayedPokers.Count > 0 && stage.Table.Players.Any(view => view.Data == seat && view.IsTimerShown))
                {
                    stalls++;
                    stage.Driver.RunFrameOf(15);
                }

                return UIManager.I.GetOpenUI(SpadeCF.SummaryUI) is not null;
            },
            DealFrames);

        Assert.True(stalls > 0);
        Assert.Equal(52, TableFlowTests.AssertTricksWhole(room));
    }

    /// <summary>
    /// The delays spread the exit over different moments of the deal, from half a second to 40
    /// seconds after opening.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(2.2)]
    [InlineData(12)]
    [InlineData(40)]
    public void Leaving_at_any_moment_ends_every_step_of_the_table(double after)
    {
        using var stage = new TableStage();
        var old = stage.Open();
        stage.RunSeconds(after);

        MessageManger.SendMessage(ProjectMessage.QuitGameIn, null);
        stage.Driver.RunFrames(5);
        Assert.False(old.IsAlive());
        Assert.Null(UIManager.I.GetOpenUI(SpadeCF.SummaryUI));
        // The closed table's room stays readable through this reference. Its record is counted now
        // and again after a full deal at a new table, so any step of the old table still running
        // would show as a difference.
        var left = old.Room.Oparations.Count;

        var fresh = stage.Open();
        stage.Driver.RunUntil(() => UIManager.I.GetOpenUI(SpadeCF.SummaryUI) is not null, DealFrames);

        Assert.Equal(left, old.Room.Oparations.Count);
        Assert.Equal(52, TableFlowTests.AssertTricksWhole(fresh.Room));
        // The closed table must not have displaced the new one as the current instance.
        Assert.Same(fresh, stage.Table);
    }

    /// <summary>
    /// Searches from the end of the hand. Null, when there is no hand yet or no card can be played,
    /// makes the callers pass over that frame.
    /// </summary>
    private static SpadePoker? LegalCard(TableStage stage) =>
        stage.Table.Players[0].PokerList?.Pokers.LastOrDefault(card => card.CanOpration && card.Node.IsActiveInTree);

    // A hand card shows only its left strip under its right neighbour.
    private static Vector2 VisiblePoint(SpadePoker card)
    {
        var node = card.Node;
        var at = node.ToWorld(new Vector3(node.Rect.Left + 20, node.Rect.Center.Y, 0));
        Assert.True(ScreenSpace.TryToScreen(node, at, out var point));
        return point;
    }

    /// <summary>
    /// The point is worked out once, so the second tap lands on the same spot even if the first has
    /// moved the card.
    /// </summary>
    private static void TapTwice(TableStage stage, SpadePoker card)
    {
        var at = VisiblePoint(card);
        stage.Driver.PressAt(at);
        stage.Driver.Release();
        stage.Driver.PressAt(at);
        stage.Driver.Release();
    }
}
